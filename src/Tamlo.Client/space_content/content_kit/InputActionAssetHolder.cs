namespace Tamlo.Client;

/// <summary>The input actions that spaces may ask for.</summary>
public sealed class InputActionAssetHolder : Asset
{
    public const string Path = "InputActionAssetHolder";

    public ActionList inputActionAsset = null!;
}

public sealed class ActionList : Asset
{
    public List<ListedAction> Actions = [];
}

/// <param name="Key">None for an action that a hand drives.</param>
public readonly record struct ListedAction(ActionName Name, Key? Key = null);
