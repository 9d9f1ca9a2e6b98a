namespace Tamlo.Engine;

/// <summary>Picks the frames for something that happens so many times a second. It makes up for no stall.</summary>
internal struct Pace
{
    private double due;

    public bool IsDue(Clock clock, float perSecond)
    {
        if (!clock.HasReached(due))
            return false;
        var interval = 1.0 / perSecond;
        due = (clock.Time - due < interval ? due : clock.Time) + interval;
        return true;
    }
}
