/*
 * Keeps a placed object in step with a device by polling. StartIot replaces any running poll with
 * a new one, FollowDevice posts a request each second while this client has the view or has asked
 * for it, and OnGetIotData applies the first pose of the reply. An empty reply ends the polling,
 * while a failed request is only logged and the next one still goes out.
 */
namespace Tamlo.Client;

// Following a real device: its owner asks the web service for the device's pose each second.
public sealed partial class RuntimeMadeObject
{
    private Routine? iotCor;

    public bool isIotSynchro { get; private set; }

    [RemoteCall(Rights.Editors)]
    public void StartIot(bool start)
    {
        iotCor?.Stop();
        isIotSynchro = start;
        iotCor = start ? Run(FollowDevice()) : null;
    }

    public void OnGetIotData(List<SynchroIo> poses)
    {
        // Null fails this pattern as well as an empty list.
        if (poses is not [var pose, ..])
        {
            StartIot(false);
            return;
        }
        SetPose(
            Merged(new(pose.PositionX, pose.PositionY, pose.PositionZ), Object.Position),
            Merged(new(pose.RotationX, pose.RotationY, pose.RotationZ), Object.Euler),
            Merged(new(pose.ScaleX, pose.ScaleY, pose.ScaleZ), Object.LocalScale)
        );

        // Works per component, with zero meaning not sent: (0, 2, 0) over a current (5, 1, 3)
        // gives (5, 2, 3).
        static Vector3 Merged(Vector3 sent, Vector3 current) =>
            Vector3.ConditionalSelect(Vector3.IsZero(sent), current, sent);
    }

    public void OnfailToGetData(string message) => Log.Error(message);

    private IEnumerable<Wait> FollowDevice()
    {
        // An event asks for the view and starts this in one go.
        while (View.IsMine || View.IsRequested)
        {
            SynchroiotPost request = new()
            {
                idTp = $"{TPSaver.Instance.tpId}",
                idScene = $"{TPSaver.Instance.sceneID}",
                id = objectApiID,
                type = objectType,
            };
            // Runs as its own routine, so a slow reply does not delay the next request.
            Run(
                Api.ApiPostFormData<List<SynchroIo>>(
                    "/objects/synchron",
                    request,
                    OnGetIotData,
                    OnfailToGetData,
                    UserData.Instance.token
                )
            );
            yield return Wait.Seconds(1);
        }
    }
}
