namespace Tamlo.Client;

/// <summary>A lesson. While one runs, the instruments report to it and not to a protocol.</summary>
public abstract class SDK_Chimie_TutorielAbstract : SDK_Chimie_Protocol
{
    public new abstract bool ReciveEventEtape(SceneObject From, Etape etape);
}
