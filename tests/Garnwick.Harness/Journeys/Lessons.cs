/*
 * Plays the game's tutorial by polling its current row and answering whatever it shows.
 * FollowTutorial holds the loop: for each row it asks NextMove for something to do, checks the
 * texts on screen, and only then makes the move. NextMove returns the move as an action, or null
 * while there is nothing to do yet, so looking and acting stay apart. A row that outlasts its
 * patience fails the scenario.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Tutorial;
using Garnwick.Client.Units;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

/// <summary>Goes through tutorials as a new player does: it reads, presses what the finger presses, and follows the arrow.</summary>
public static class Lessons
{
    private const float RowPatience = 40;

    /// <summary>The row being played, or 0.</summary>
    public static int Row => TutorialManager.Instance?.CurrentTutorial ?? 0;

    /// <summary>Some screens and buttons give a lesson the first time: plays it if one comes.</summary>
    public static void HearOutLesson(this Player p)
    {
        if (p.TryWaitUntil(() => Row != 0, 0.8f))
            p.FollowTutorial();
    }

    /// <summary>A new player's start: through the title, every lesson and their rewards.</summary>
    /// <returns>How many animals the lessons leave the druid with.</returns>
    public static int PlayLessons(this Player p)
    {
        p.ReachVillage();
        p.FollowTutorial();
        p.CollectRewards();
        return Fights.Herd.Count;
    }

    /// <summary>Plays the running tutorial to its end, or until a row begins.</summary>
    /// <returns>The rows that waited for the player.</returns>
    public static List<int> FollowTutorial(this Player p, int stopAt = 0, bool shots = false)
    {
        List<int> rows = [];
        // Without this wait, a call with stopAt 0 would return at once if the tutorial had not
        // begun.
        p.WaitUntil(() => Row != 0);
        while (Row != stopAt || LoadingScreenManager.Instance.IsProgressShown)
        {
            var (row, deadline) = (Row, Time.RealNow + RowPatience);
            // Row 0 before stopAt is reached means that the tutorial ended too early, except
            // behind a loading screen, where it may pass.
            p.Expect(row != 0 || LoadingScreenManager.Instance.IsProgressShown, $"the tutorial to come to row {stopAt}");
            var isNew = row != 0 && !rows.Contains(row);
            while (Row == row && (row != stopAt || LoadingScreenManager.Instance.IsProgressShown))
            {
                p.Expect(Time.RealNow < deadline, $"a way out of row {row}");
                p.Wait(0.5f);
                // The row can change during the wait, so it is read again. The row to stop at is
                // waited on while loading but gets no move.
                if (Row != row || row == stopAt || NextMove(p) is not { } move)
                    continue;

                if (isNew)
                    rows.Add(row);
                if (shots && (isNew || Stage.Find<TutorialFinger>() is not null))
                    p.Shot($"{row} at {Time.RealNow:000.0}");
                // The checks come before the move, since the move may take the texts away.
                var faults = WidgetSearch.TextFaults().ToList();
                p.Expect(faults.Count == 0, $"the texts of row {row} to fit: {string.Join("; ", faults)}");
                p.Expect(ContinueCoversNothing(), $"the note to click on in row {row} to lie in its hint, under the text");
                isNew = false;
                move();
                p.Frames(2);
            }
        }

        return rows;
    }

    private static Action? NextMove(Player p)
    {
        if (LoadingScreenManager.Instance.IsProgressShown || TutorialManager.Instance?.panelTutorial is not { } panel)
            return null;

        // The order matters: a question comes before everything else, and a message still being
        // told holds back the finger, the hint and the arrow beneath it.
        if (p.CanPress("Yes"))
            return () => p.Press("Yes");
        if (panel.tutorialMessenger.Object.IsActive)
            return panel.tutorialMessenger.IsEnd ? () => p.Tap() : null;
        // The tap looks for the finger again, as it may have moved since, and falls back on the
        // place seen here if it is gone.
        if (Finger() is { } finger)
            return () => p.Tap(Finger() ?? finger);
        if (panel.tutorialObject?.objTouchToContinue is { IsActive: true })
            return () => p.Tap();
        if (panel.tutorialObject?.guideArrowCanvasUI is { Object.IsActive: true } arrow && arrow.GetTarget() is { } goal)
            return () => WalkTowards(p, goal);
        return null;
    }

    private static bool ContinueCoversNothing()
    {
        if (TutorialManager.Instance?.panelTutorial?.tutorialObject is not { objTouchToContinue: Widget { IsActive: true } marker, textP: { } text })
            return true;
        var (card, note) = (((Widget)text.Parent!).CanvasBounds, marker.CanvasBounds);
        // The intersection equals the note only when the note lies wholly inside the card.
        return card.Intersect(note) == note && !text.CanvasBounds.Overlaps(note);
    }

    private static Vector2? Finger() => Stage.Find<TutorialFinger>() is { Position: var tip } ? new Vector2(tip.X, tip.Y) : null;

    private static void WalkTowards(Player p, SceneObject goal)
    {
        var (row, near) = (Row, goal.Get<UnitBaseView>() is null ? 0.5f : 3);
        Vector2 Way() => Rotations.Yaw(-45).Rotate(goal.Position - Travel.Druid.Position).OnGround();
        // Way reads the goal's position, so it comes after the check that the goal still lives.
        // Turning by -45 degrees leaves its length as it was, so the same vector serves for
        // direction and distance.
        bool IsDone() => Row != row || !goal.IsAlive() || Way().Length() < near;
        p.Steer(() => Way().Normalized(), IsDone, RowPatience, $"the arrow's goal in row {row}");
    }
}
