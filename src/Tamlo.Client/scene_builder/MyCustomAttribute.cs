/*
 * Attaches one text to any program element, readable through Value.
 */
namespace Tamlo.Client;

[AttributeUsage(AttributeTargets.All)]
public sealed class MyCustomAttribute(string value) : Attribute
{
    public string Value => value;
}
