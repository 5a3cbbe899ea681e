/*
 * Plays one long journey in which each leg needs what the one before left behind. It starts in a
 * field with a prepared history, claims quests there and changes the name in the settings.
 * Changing the language then loads the village, which is where the region can be changed. After a
 * restart, AfterRestart reads back the silence, name, language and region that those legs set, so
 * a new value in one of them has to be changed there too.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Menus;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Audio;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.Transport.Settings;

namespace Garnwick.Harness.Scenarios;

/// <summary>The quests and the settings, first in a field and then in the village.</summary>
public sealed class MenusScenario : Scenario
{
    private const EPlayHistory Kills = (EPlayHistory)1;
    private const EPlayHistory Tames = (EPlayHistory)6;

    public override Action<Player>[] Restarts => [AfterRestart];

    public override void Play(Player p)
    {
        // These counts are what make quests claimable from the start, so the ids pressed in
        // ClaimQuests depend on them.
        p.StartIn(Travel.Field, save => save.History(Kills, 450).History(Tames, 2));
        ClaimQuests(p);
        Rename(p);
        ChangeLanguage(p);
        ChangeRegion(p);
    }

    private static void ClaimQuests(Player p)
    {
        var (gold, diamonds) = (Wallet.Gold, Wallet.Diamonds);
        p.Step("what can be claimed comes first");
        p.Press("Quests");
        p.Wait(0.6f);
        p.ExpectEqual(0, p.WaitFor("Quest 600101").SiblingIndex);
        // The second quest shows up only once the first is claimed, and is then pressed below.
        p.Expect(!p.Sees("Quest 600102") && !p.CanPress("Quest 600601/Claim"));

        p.Step("a claim flies fifteen tokens over the paused field");
        p.Press("Quest 600101/Claim");
        // The wait is short so that the tokens are counted while still in flight. The gold is
        // already in the wallet by then.
        p.Wait(0.25f);
        p.Shot("tokens");
        p.ExpectEqual(15, Stage.FindAll<TokenParticle>().Count);
        p.ExpectWallet(gold + 100, diamonds);
        p.ExpectEqual(0, Time.Scale);

        p.Step("a chest is presented");
        p.Press("Quest 600102/Claim");
        p.CollectRewards();

        p.Step("four quests have passed the first milestone");
        p.Press("Quest 600103/Claim");
        p.Press("Quest 600104/Claim");
        p.CollectRewards();
        // The claims of 600101 to 600104 make four, which moves the marker on to the second
        // milestone although the first one's reward is still to be taken.
        p.Expect(p.Sees("Milestone 610002/Marker") && !p.Sees("Milestone 610001/Marker"));
        p.Expect(!p.Sees("Milestones/Heading/Score"), "the track's marker alone to tell the count");
        p.Press("Milestone 610001/Reward");
        p.CollectRewards();
        // ToList fixes the ids and statuses before LoadQuest runs. A lazy query would be read
        // after the reload and so be compared with itself.
        var shown = QuestBook.Goals().Concat(QuestBook.Milestones()).Select(quest => (quest.Row.Id, quest.Status)).ToList();
        QuestManager.Instance.LoadQuest(null);
        p.Expect(shown.SequenceEqual(QuestBook.Goals().Concat(QuestBook.Milestones()).Select(quest => (quest.Row.Id, quest.Status))));
        p.ExpectWallet(Wallet.Gold, Wallet.Diamonds);
        p.ExpectEqual(0, Time.Scale);

        p.Step("closing lets play go on");
        p.Press("QuestManagementPanel/Close");
        p.WaitUntil(() => Time.Scale == 1);
    }

    private static void Rename(Player p)
    {
        p.Step("the settings, with the music off");
        p.Press("Settings");
        p.Press("SettingPanel/Music/Knob");
        p.Press("CopyId");
        p.Wait(0.5f);
        // The region cannot be changed from a field, which is why ChangeRegion comes after the
        // move to the village. Silence is -80 decibels, the value AfterRestart looks for again.
        p.Expect(Time.Scale == 0 && AudioGroup.Music.Decibels == -80 && !p.CanPress("SettingPanel/Line/Region") && !p.Sees("Link"));
        p.ExpectEqual(UserManager.Instance.userData!.userInfo.userId, Clipboard.Text);

        p.Step("a name with the party separator in it is refused");
        p.Wait(3);
        p.Press("Rename");
        p.TypeInto("ChangeNamePopup/Name", "Ash|Elm");
        p.Press("ChangeNamePopup/Change");
        p.Wait(0.5f);
        p.Expect(p.Sees("That name cannot be used."));

        p.Step("a good name is shown at once");
        p.TypeInto("ChangeNamePopup/Name", "Hazel");
        p.Press("ChangeNamePopup/Change");
        p.WaitUntil(() => p.Read("UserName") == "Hazel");

        p.Step("where renaming has a price, the diamonds must be there");
        // The price is edited in the loaded table itself, so it stays changed for the rest of the
        // run. One more than the balance must be refused, and one less than that must pass: with
        // 50 diamonds, 51 fails and 50 is enough.
        var price = TableDataCustom.CommonGameData["User_NameChangeCost"].Value02!;
        price[1] = (int)Wallet.Diamonds + 1;
        p.Press("Rename");
        // The tag has to come back as plain text, here and after the restart.
        p.TypeInto("ChangeNamePopup/Name", "<b>Rowan");
        p.Press("ChangeNamePopup/Change");
        p.WaitFor("Not enough diamonds.");
        p.Press("OK");
        p.Shot("price");
        price[1]--;
        p.Press("ChangeNamePopup/Change");
        p.WaitUntil(() => p.Read("UserName") == "<b>Rowan");

        p.Step("the credits");
        p.Press("Credits");
        p.Wait(0.6f);
    }

    private static void ChangeLanguage(Player p)
    {
        p.Step("confirming the language in use does nothing");
        p.Back();
        p.Press("SettingPanel/Line/Language");

        // Both forms of Chinese have their own texts, so the six languages have six buttons.
        var languages = Stage.Find<LanguagePopup>()!.Object.SelfAndDescendants().OfType<Button>()
            .Where(button => button.Name.StartsWith("Button Language", StringComparison.Ordinal)).Select(button => button.Caption?.Text);
        // Joining the captions checks their number, order and wording in one comparison.
        p.ExpectEqual("English Español 한국어 日本語 简体中文 繁體中文", string.Join(' ', languages));
        // The popup has to survive this, since the next press needs a button inside it.
        p.Press("LanguagePopup/Confirm");
        p.Press("Button Language Spanish");
        p.Wait(0.3f);

        p.Step("another language loads the village");
        p.Press("LanguagePopup/Confirm");
        p.Press("Yes");
        p.WaitForWorld(WorldManager.Village);
        // The Spanish word for the shop proves the new language, and the empty stack proves that
        // the settings and the popup did not outlive the load.
        p.Expect(p.Sees("Tienda") && Time.Scale == 1 && UIManager.Instance.listOpenUI.Count == 0);

        p.Step("also from the village itself");
        p.Press("Settings");
        p.Press("SettingPanel/Line/Language");
        p.Press("Button Language Korean");
        p.Press("LanguagePopup/Confirm");
        p.Press("Yes");
        // The village is already the current world when Yes is pressed, so waiting for the world
        // alone could end before the reload has begun. The Korean text and the vanished settings
        // show that it has.
        p.WaitUntil(() => p.Sees("상점") && !p.Sees(nameof(SettingPanel)));
        p.WaitForWorld(WorldManager.Village);
    }

    private static void ChangeRegion(Player p)
    {
        p.Step("with no region stored, the one in use stays once the list is shown, and picking another changes nothing yet");
        // Cleared so that the check below can tell that showing the list stores the region in use.
        UserDataHelper.SetSelectedRegionMatchId("");
        var inUse = RealTimeConfig.MATCH_ID;
        p.Press("Settings");
        p.Press("SettingPanel/Line/Region");
        p.Wait(0.6f);
        p.Shot("regions");
        p.Press("Button ChangeRegion m_us");
        p.Wait(0.3f);
        // The settings pause a field but not the village, hence a time scale of 1 here and 0 in
        // Rename.
        p.Expect(RealTimeConfig.MATCH_ID == inUse && UserDataHelper.GetSelectedRegionMatchId() == inUse && Time.Scale == 1);

        p.Step("the chosen region is shown at once");
        p.Press("ChangeRegionPopup/Confirm");
        // The region's name is awaited in Korean, the language chosen in the leg before.
        p.WaitUntil(() => p.Read("SettingPanel/Line/Region") == "아메리카");
        p.Back();

        p.Step("the mailbox is empty");
        p.Press("Mail");
        p.Wait(0.6f);
        p.Expect(p.Sees("MailPanel/Empty") && !p.CanPress("ReceiveAll"));

        p.Step("and so is the notice board");
        p.Back();
        p.Teleport(Travel.PadPosition("notices"));
        p.Press("Interact");
        p.Wait(0.6f);
        p.Expect(p.Sees("NoticePanel/Empty"));
    }

    private static void AfterRestart(Player p)
    {
        p.Step("name, language, region and silence have been kept");
        p.ReachVillage();
        p.Press("Settings");
        p.Wait(0.6f);
        p.Expect(AudioGroup.Music.Decibels == -80 && p.Read("Music/Knob") == "OFF" && p.Read("Effects/Knob") == "ON");
        // The Korean heading stands for the kept language, and the match id for the region
        // confirmed in ChangeRegion.
        p.Expect(p.Sees("설정") && p.Read("UserName") == "<b>Rowan" && RealTimeConfig.MATCH_ID == "m_us");

        p.Step("and a field can be played in that region");
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitForWorld(Travel.Field);
        // A loaded world is not yet a playable one, so the game manager's own flag is awaited as
        // well.
        p.WaitUntil(() => GameManager.Instance!.IsInit);
    }
}
