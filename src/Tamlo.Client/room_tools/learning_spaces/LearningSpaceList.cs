namespace Tamlo.Client;

/// <summary>
/// The buttons of a <see cref="SceneChanger"/>. Every service numbers its scenes differently, so those of its open works
/// are asked for, and listed after the places that the changer knows by itself.
/// </summary>
public sealed class LearningSpaceList : Component
{
    private const int MostWorks = 12;
    private const int Timeout = 20;

    public SceneChanger Changer = null!;
    public SceneObject Rows = null!;
    public LearningSpaceRow RowTemplate = null!;

    /// <summary>Tells the player that they are about to be taken away.</summary>
    public Label Notice = null!;
    public SceneObject NoticeCard = null!;

    protected override void OnStart()
    {
        Changer.Departing.Add(Announce);
        for (var index = 0; index < Changer.scenesData.Count; index++)
            AddRow(index);
        Run(AddWorks());
    }

    private void Announce(string place) => (Notice.Text, NoticeCard.Active) = ($"Going to {place}...", true);

    private IEnumerable<Wait> AddWorks()
    {
        var (api, token) = (ApiConnection.Instance, UserData.Instance.token);
        List<SimpleTP> works = [];
        yield return Wait.For(
            api.ApiGet<SimpleTPTemplate>("/tps/getAll", reply => works = reply.data ?? [], Log.Error, token, Timeout)
        );
        foreach (var work in works.Where(work => !work.IsLocked && !work.IsHidden).Take(MostWorks))
            yield return Wait.For(
                api.ApiPostFormData<TPSceneTemplate>(
                    "/scenes/getAll",
                    new TPScene { Id = work.Id },
                    reply => reply.data?.ForEach(scene => Add(work, scene)),
                    Log.Error,
                    token
                )
            );
    }

    private void Add(SimpleTP work, TPScene scene)
    {
        if (!int.TryParse(work.Id, out var workId) || !int.TryParse(scene.Id, out var sceneId))
            return;
        Changer.scenesData.Add(
            new()
            {
                tpid = workId,
                sceneid = sceneId,
                tpName = work.Titre ?? "",
                sceneName = scene.Titre ?? "",
                modeName = SceneData.LearningMode,
                SceneToLoadName = SceneKeys.General,
                RoomToJoinName = scene.Titre ?? "",
            }
        );
        AddRow(Changer.scenesData.Count - 1);
    }

    private void AddRow(int index)
    {
        var place = Changer.scenesData[index];
        var row = RowTemplate.Object.Instantiate(Rows).Require<LearningSpaceRow>();
        (row.Title.Text, row.Detail.Text) = (
            place.sceneName,
            place.tpName == place.sceneName ? "Practical work" : place.tpName
        );
        row.ForMe.Clicked.Add(this, () => Changer.LoadSceneForMe(index));
        row.ForAll.Clicked.Add(this, () => Changer.LoadSceneForAll(index));
    }
}
