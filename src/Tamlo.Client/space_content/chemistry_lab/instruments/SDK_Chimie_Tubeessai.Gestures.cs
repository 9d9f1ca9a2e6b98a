namespace Tamlo.Client;

// Closed and turned over twice, it mixes. Open and tipped above the waste bottle, it pours.
public sealed partial class SDK_Chimie_Tubeessai
{
    public const string BottleOutside = "Collision";
    public const string BottleInside = "intepoub";

    /// <summary>Seconds allowed for each move of the mixing.</summary>
    private const float MoveTime = 3;

    private static readonly Vector3 Mouth = new(-0.0007f, 0, -0.0271f);

    private float timer;
    private float timerJetterEvent = -1;

    /// <summary>A mixing is under way.</summary>
    public bool startTimer { get; private set; }

    /// <summary>It is upside down in that mixing.</summary>
    public bool retourne { get; private set; }

    /// <summary>1 from the second turn on.</summary>
    public int nbRetourne { get; private set; }

    /// <summary>In degrees from upright.</summary>
    private float Tilt => Angles.Between(-Object.Forward, Axis.Up);

    public void SendEventMixProtocole() => Lab.Report(Object, Etape.Of(TypeAction.vortex, Liquid.solution_name));

    /// <summary>The tube is emptied whether or not the protocol wanted that.</summary>
    public void SendEventJetteProtocole()
    {
        timerJetterEvent = 0.5f;
        Lab.Report(Object, Etape.Of(TypeAction.Jetter, Liquid.solution_name));
        Liquid.solution_name = Lab.NoSolution;
        Liquid.RemoveLiquide(10000);
    }

    private void WatchMixing()
    {
        timer -= Clock.Delta;
        if (startTimer && timer <= 0)
            (startTimer, retourne, nbRetourne) = (false, false, 0);
        else if (!retourne && Tilt > 130)
            (nbRetourne, startTimer, retourne, timer) = (startTimer ? 1 : 0, true, true, MoveTime);
        else if (retourne && Tilt < 50)
        {
            var isDone = nbRetourne == 1;
            (startTimer, retourne, nbRetourne, timer) = (!isDone, false, 0, MoveTime);
            if (isDone)
                SendEventMixProtocole();
        }
    }

    private void WatchPouring()
    {
        timer -= Clock.Delta;
        if (Tilt <= 120 || !Liquid.Hasliquide())
            return;
        var stream = new Ray(Object.ToWorld(Mouth), -Axis.Up);
        var hit = App.Physics.CastRay(stream, except: GrabInteractable?.Object);
        // The outside is solid all over, and only what also meets the inside has gone through the opening.
        if (hit is { Object: { Tag: Lab.WasteTag, Name: BottleOutside } outside } first)
            hit = App.Physics.CastRay(new(first.Point, stream.Direction), except: outside);
        if (hit?.Object.Name == BottleInside)
            SendEventJetteProtocole();
    }
}
