namespace Tamlo.Client;

/// <summary>A space, as the home list offers it.</summary>
public sealed class TamloSpaceScene
{
    /// <summary>Also the name of its room.</summary>
    public string tamloSceneName = "";

    /// <summary>The key of its scene.</summary>
    public string tamloSceneObjectName = "";

    public Texture? tamloImage;
    public bool isQuest = true;
    public bool isRift = true;
    public bool isPC = true;
    public bool isMobile = true;

    /// <summary>Downloaded with its scene.</summary>
    public List<string> AdditionalKeys = [];

    /// <summary>It has a catalog of its own, which <see cref="dlcData"/> says where to find.</summary>
    public bool isDlc;

    public TamloSpaceDLC? dlcData;

    public TamloSpaceScene() { }

    public TamloSpaceScene(string name, string sceneKey, Texture? picture, bool isDlc, TamloSpaceDLC? record) =>
        (tamloSceneName, tamloSceneObjectName, tamloImage, this.isDlc, dlcData) = (
            name,
            sceneKey,
            picture,
            isDlc,
            record
        );
}
