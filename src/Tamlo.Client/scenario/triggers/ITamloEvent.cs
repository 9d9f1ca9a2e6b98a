namespace Tamlo.Client;

/// <summary>What an armed event has on its main object, to start its runs.</summary>
public interface ITamloEvent
{
    TamloEventTrigger? myevent { get; set; }

    /// <summary>It fires no more, and goes at the end of the frame.</summary>
    void DestroyScript();

    void SetEvent(TamloEventTrigger armed);
}
