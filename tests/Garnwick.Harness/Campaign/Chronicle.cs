/*
 * Keeps the first time of each named thing, measured by the game clock from the chronicle's
 * construction. Milestone and NoteNewBelongings go through IsNew, which records a name once and
 * calls MarkNews; NoteTry calls MarkNews itself, without a name. MarkNews alone moves LastNews and
 * LongestLull, while mishaps are only counted and printed.
 */
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>Prints what happens with its game time, and keeps the pace: when each thing first came, and the longest wait for one.</summary>
public sealed class Chronicle(Player p)
{
    private readonly DateTimeOffset start = p.Game.Clock.GetUtcNow();
    private readonly Dictionary<string, TimeSpan> firsts = [];
    private readonly Dictionary<string, float> closest = [];
    private int mishaps;

    public TimeSpan Now => p.Game.Clock.GetUtcNow() - start;

    public Sightings Sightings { get; } = new();

    public TimeSpan LastNews { get; private set; }

    public TimeSpan LongestLull { get; private set; }

    public TimeSpan? TimeOf(string milestone) => firsts.TryGetValue(milestone, out var time) ? time : null;

    public void Milestone(string name, string detail = "")
    {
        // Repeats are dropped, so a caller may report the same milestone as often as it likes, as
        // the campaign's timer does.
        if (!IsNew(name))
            return;
        Print($"* {name} {detail}");
        p.Shot($"{Now.TotalMinutes:000} {name}");
    }

    public void Mishap(string what)
    {
        mishaps++;
        Print($"! {what}");
    }

    /// <summary>A lost fight that leaves a boss lower than any before is a step on the way, as a player feels it.</summary>
    public void NoteTry(string boss, float healthLeft)
    {
        // A boss not yet tried counts as at full health. Tries that leave 0.6, 0.7 and 0.5 give
        // news, nothing, news.
        if (healthLeft >= closest.GetValueOrDefault(boss, 1f))
            return;
        closest[boss] = healthLeft;
        MarkNews();
    }

    public void NoteNewBelongings()
    {
        IEnumerable<int> owned =
        [
            .. UserDataHelper.NormalAnimals.Where(animal => animal.Count > 0).Select(animal => animal.CharId),
            .. TableDataCustom.CharacterInfo.Values.Where(row => row.Tier == 1 && new Hero(row).IsOwned).Select(row => row.Id),
            .. SmithChores.Pieces.Where(SmithChores.IsOwned).Concat(SmithChores.Relics).Select(row => row.Id),
        ];
        // IsNew records as it filters, so the query must run just once, which building the list
        // ensures. The slot count is part of the name, so each count not seen before is news.
        List<string> news = [.. owned.Select(Items.Name).Append($"slot {UserDataHelper.GetUserNormalAnimalSlotCount()}").Where(IsNew)];
        if (news.Count > 0)
            Print($"  new: {string.Join(", ", news)}");
    }

    /// <param name="chores">How long the chores of this visit took.</param>
    public void NoteStanding(TimeSpan chores)
    {
        var heroes = Hero.Party.Select(id => Hero.Find(id)!).Select(hero => $"{hero.Row.Name[4..]} {hero.Level}");
        var pieces = SmithChores.Pieces.Where(SmithChores.IsOwned).Select(SmithChores.LevelOf);
        // The grade is an index: 0 prints C and 3 prints S.
        var relics = SmithChores.Relics.Where(row => Outfit.IsWorn(row.Id)).Select(row => "CBAS"[row.Grade]);
        var kills = UserDataHelper.PlayHistory(EPlayHistory.KillAnimal);
        Print($"  village, {chores.TotalSeconds:0} s: {string.Join(", ", heroes)}; pieces {string.Join(' ', pieces)}; relics {string.Concat(relics)}; "
            + $"herd {UserDataHelper.GetUserNormalCount()}; gold {Wallet.Gold}; kills {kills}");
    }

    public void Summarise()
    {
        Print($"{firsts.Count} new things, at most {LongestLull.TotalMinutes:0.0} minutes apart; {mishaps} mishaps");
        Print($"seconds of walking until an animal is seen, mean/most: {Sightings}");
    }

    private bool IsNew(string name)
    {
        if (!firsts.TryAdd(name, Now))
            return false;
        MarkNews();
        return true;
    }

    /// <summary>
    /// The right side is worked out before either property changes, so both differences use the old
    /// LastNews. News at 10 and 25 minutes gives a lull of 15. The first wait counts from zero.
    /// </summary>
    private void MarkNews() => (LongestLull, LastNews) = (Now - LastNews > LongestLull ? Now - LastNews : LongestLull, Now);

    private void Print(string line) => Console.WriteLine($"    {Now:h\\:mm\\:ss} {line}");
}
