/*
 * Shows one druid's name above its health bar and keeps the bar current by itself. The constructor
 * draws the health it is given and then adds a watcher, which calls UpdateUI for each later report
 * on the same unit.
 */
using Garnwick.Client.Screens.Kit;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>One druid of a raid party: the player's name over a health bar.</summary>
public sealed class PartyStatusSlot : Widget
{
    private readonly Label playerName;

    public PartyStatusSlot(int rvId, string? userName, UnitHealthStatus? health)
        : base("PartyStatus")
    {
        playerName = this.Sized(310, 86).Label(userName ?? "", HudControls.Caption).DockTop(48).Aligned(Anchor.Right).OneLine().Literal();
        Health = this.Bar(Inks.Green, 310, 34).At(Anchor.Bottom);
        UpdateUI(health);
        // The watcher drops reports that carry no health, so these updates cannot empty the bar by
        // a null.
        Add(new HealthWatcher(rvId, (_, reported) => UpdateUI(reported)));
    }

    public Bar Health { get; }

    public void ChangeName(string userName) => playerName.Text = userName;

    public void SetColor(Color barColor, Color textColor) => (Health.Level.Color, playerName.Color) = (barColor, textColor);

    /// <summary>
    /// 30 of 120 gives 0.25; null health or a maximum of zero gives an empty bar.
    /// </summary>
    public void UpdateUI(UnitHealthStatus? health) => Health.Value = HealthWatcher.Share(health);
}
