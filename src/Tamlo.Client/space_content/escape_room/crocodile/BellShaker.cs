/*
 * Each frame, the client that owns the view measures how far the held bell moved, and a large
 * enough step raises shakeCount and sounds the bell at once. The count then goes out through
 * ShakeBellRpc, and ManageBellRings acts on the number it receives: it turns animatedObject at 8,
 * moves it at 12, and from 13 tells LevelTwoManager that the bell has rung. ResetBell puts count,
 * flags and poses back for the next game.
 */
namespace Tamlo.Client;

/// <summary>A bell that counts its shakes on its owner's client, and tells the room.</summary>
public sealed class BellShaker : NetworkComponent
{
    private const int Turns = 8;
    private const int Moves = 12;
    private const int Rings = 13;

    /// <summary>Moving farther than this in one frame is a shake.</summary>
    public float moveThreshold = 0.2f;

    /// <summary>The least seconds between two shakes, so that one sweep of a mouse does not count for all.</summary>
    public float ShakeInterval;

    public SoundSource? bellSound;
    public Animator? targetAnimator;

    public SceneObject animatedObject = null!;
    public Vector3 moveOffset;
    public Vector3 rotationAngle;

    /// <summary>Both are in seconds.</summary>
    public float moveSpeed = 1;
    public float rotateSpeed = 1;

    private Vector3 lastPosition;
    private double nextShake;
    private bool isHeld;
    private bool hasRung;

    public int shakeCount { get; private set; }

    public void ManageBellRings(int shakes)
    {
        // Counts such as 5 or 9 do nothing here. From 13 on, a client that has already rung and
        // does not own the view also stops, so a 14 sent before the 13 came back replays nothing
        // there.
        if (shakes is not (Turns or Moves or >= Rings) || (shakes >= Rings && hasRung && !View.IsMine))
            return;
        Log.Info($"{shakes}");
        PlayBellSound();
        ActivateAnimation();
        if (shakes == Turns)
            Run(Turn(animatedObject, Angles.Euler(rotationAngle)));
        else if (shakes == Moves)
            Run(Move(animatedObject, animatedObject.Position + moveOffset));
        else
        {
            hasRung = true;
            LevelTwoManager.instance?.SetBellRang(true);
        }
    }

    public void PlayBellSound()
    {
        if (bellSound is { IsPlaying: false })
            bellSound.Play();
    }

    public void ActivateAnimation() => targetAnimator?.Fire("Activate");

    public void ResetBell()
    {
        // A turn or move still running would go on writing the pose after ResetObject had put it
        // back.
        StopRoutines();
        View.Withdraw(ShakeBellRpc);
        (shakeCount, isHeld, hasRung) = (0, false, false);
        LevelTwoManager.instance?.SetBellRang(false);
        Object.Require<ObjectReseter>().ResetObject();
        animatedObject.Get<ObjectReseter>()?.ResetObject();
    }

    protected override void OnStart()
    {
        var grabbable = Object.Require<Grabbable>();
        grabbable.Grabbed.Add(this, _ => (isHeld, lastPosition) = (true, Object.Position));
        grabbable.Released.Add(this, _ => isHeld = false);
    }

    protected override void OnFrame()
    {
        // Measured in every frame, held or not, so that the distance is one frame's movement and
        // not the sum since the last shake.
        var moved = Vector3.Distance(Object.Position, lastPosition);
        lastPosition = Object.Position;
        if (!isHeld || !View.IsMine || moved <= moveThreshold || !Clock.HasReached(nextShake))
            return;
        nextShake = Clock.Time + ShakeInterval;
        shakeCount++;
        PlayBellSound();
        // Until the bell has rung here each shake is sent, which is how 13 gets through. After
        // that, further shakes past 12 only count and sound locally.
        if (shakeCount is Turns or Moves || !hasRung)
            View.Call(To.Latest, ShakeBellRpc, shakeCount);
    }

    [RemoteCall]
    private void ShakeBellRpc(int shakes)
    {
        Log.Info($"Shakes recieved {shakes}");
        if (LevelManager.IsCallTooLate)
            return;
        // The shaker has counted on while this was on its way back.
        shakeCount = Math.Max(shakeCount, shakes);
        ManageBellRings(shakes);
    }

    /// <summary>
    /// The share is applied to what is left from the current rotation, not from the first one, so
    /// the turn is uneven; the closing share of 1 lands it exactly on the target.
    /// </summary>
    private IEnumerable<Wait> Turn(SceneObject thing, Quaternion to) =>
        thing.Over(rotateSpeed, share => thing.Rotation = Quaternion.Slerp(thing.Rotation, to, share));

    private IEnumerable<Wait> Move(SceneObject thing, Vector3 to) =>
        thing.Over(moveSpeed, share => thing.Position = Vector3.Lerp(thing.Position, to, share));
}
