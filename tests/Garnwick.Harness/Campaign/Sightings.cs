/*
 * Adds up time without a foe on the screen and files each stretch when one appears. Each Look
 * stands for six frames, so the seconds are right only if it is called at that interval.
 */
using Garnwick.Client.Units;

namespace Garnwick.Harness.Campaign;

/// <summary>Measures, area by area, how long the player walks with no wild animal on the screen.</summary>
public sealed class Sightings
{
    private const float LookSeconds = (float)Legs.FramesBetweenLooks / HeadlessGame.FramesPerSecond;
    private const float ShortestWalk = 0.5f;

    private readonly List<(int Area, float Seconds)> walks = [];
    private float alone;

    public void Look()
    {
        if (!Sight.Foes.Any(foe => UnitSpace.IsOnScreen(foe.Position)))
        {
            alone += LookSeconds;
            return;
        }

        // The stretch is booked to the area where it ended.
        if (alone > ShortestWalk)
            walks.Add((Traveller.AreaAt(Sight.Here), alone));
        alone = 0;
    }

    /// <summary>
    /// Walks of 2 and 5 seconds in area 3 read as "area 3 3.5/5", the average and the longest.
    /// </summary>
    public override string ToString() => string.Join(", ", walks.GroupBy(walk => walk.Area, walk => walk.Seconds).OrderBy(area => area.Key)
        .Select(area => $"area {area.Key} {area.Average():0.0}/{area.Max():0}"));
}
