namespace Tamlo.Client;

#pragma warning disable CS8981 // The name is in lower case on purpose.
/// <summary>The kinds of placed object. Their names are the type words that travel between clients.</summary>
public enum mytype
{
    myobject,
    myimage,
    myvideo,
    myaudio,
    mycamera,
    mylight,
    mytext,
    mychar,
    myenv,
    UnityObject,
    PDF,
}
