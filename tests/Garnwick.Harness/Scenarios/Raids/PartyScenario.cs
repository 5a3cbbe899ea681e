/*
 * Drives the raid lobby and a party through the real widgets, in two starts. Play shows that two
 * stones are not enough and puts the third into the save, which the restart, WithAllStones, relies
 * on. From there the helpers run in a fixed order, each starting on the screen that the one before
 * it left: lobby list, party creation, the beam, chat, then a guest. Other parties and the guest
 * are fed to the client as data, since no other players take part.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Chat;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Sites;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using static Garnwick.Transport.Definitions.RTDefine;
using Rooms = Garnwick.Protocol.Rooms;

namespace Garnwick.Harness.Scenarios;

/// <summary>The lobby, a party of one's own and its chat.</summary>
public sealed class PartyScenario : Scenario
{
    /// <summary>
    /// Has to be a word that the chat filter replaces, as Chat waits for it to come back as three
    /// asterisks.
    /// </summary>
    private const string RudeWord = "bastard";

    private static string OwnName => UserManager.Instance.GetMatchingInfo().NickName;

    /// <summary>
    /// Looked up anew on each use. The panel is gone once the party is left, so this can be read
    /// only inside one.
    /// </summary>
    private static ChatLog Log => Stage.Find<ChatPanel>()!.Log;

    public override Action<Player>[] Restarts => [WithAllStones];

    public override void Play(Player p)
    {
        p.Step("two stones do not wake the shrine");
        p.StartInVillage(save => save.Give(10011).Give(10012).Hero(51001));
        p.Walk(Travel.Druid, Travel.PadPosition("raid"));
        p.Tap(p.WaitFor("Interact").CanvasBounds.Center);
        // A panel that must not open needs time in which it could have, or the check below would
        // pass too early.
        p.Wait(1);
        p.Expect(Stage.Find<SearchRoomPanel>() is null);
        // The third stone goes into the save at the very end, for the restart to find.
        new PreparedSave().Give(10013);
    }

    private static void WithAllStones(Player p)
    {
        p.Step("the list is empty and says so");
        p.ReachVillage();
        p.OpenLobby();
        p.WaitFor("SearchRoomPanel/Empty");
        p.Wait(0.5f);

        p.Step("a wrong code fails with a message");
        p.Press("JoinByCode");
        p.TypeInto("CodePopup/Code", "12a456");
        p.Press("CodePopup/Join");
        p.Wait(0.5f);
        // The letter must neither be dropped from the field nor sent off as a code, so the failure
        // message may appear only for the number typed next.
        p.Expect(
            p.WaitFor("CodePopup/Code") is TextInput { Text: "12a456" } && !p.Sees(Localized.Text("POPUP_RAID_PARTY_JOIN_FAIL")),
            "a code that is not a number to be typed as it is and ignored");
        p.TypeInto("CodePopup/Code", "123456");
        p.Press("CodePopup/Join");
        p.WaitUntil(() => p.Sees(Localized.Text("POPUP_RAID_PARTY_JOIN_FAIL")));
        p.Wait(0.5f);

        ListOtherParties(p);
        CreateParty(p);
        BeamFromTheSide(p);
        Chat(p);
        HostAGuest(p);

        p.Step("leave the party");
        p.Press("Party");
        p.Press("Leave");
        p.WaitUntil(() => !RealTimeInfo.IS_IN_ROOM && p.CanPress("Quests"));
        p.Wait(0.5f);
        // The guest has been removed by now, and the herd is the single hero that the first start
        // put into the save.
        p.Expect(Stage.Find<ChatPanel>() is null && Fights.Herd.Count == 1);
    }

    /// <summary>
    /// Members are split at the bar to get the player count: "Ann|Bob" gives 2, and an empty string
    /// gives 0 because empty entries are dropped.
    /// </summary>
    private static RT_RedisRoomInfo Listed(int id, string title, int boss, string members, string language = "") => new()
    {
        RoomId = id,
        CurPlayerCount = members.Split('|', StringSplitOptions.RemoveEmptyEntries).Length,
        Title = title,
        MaxPlayerCount = 4,
        ListCustomRoomProperty =
        [
            new(RTDataType.VX_Int32, "Target_Animal", $"{boss}"), new(RTDataType.VX_string, "PlayerList", members),
            new(RTDataType.VX_string, "Local_Only", language),
        ],
    };

    private static void ListOtherParties(Player p)
    {
        p.Step("only parties that can be joined are listed");
        // The failure message from the wrong code still lies over the code popup, so the two are
        // closed in that order.
        p.Press("OK");
        p.Press("CodePopup/Close");
        // Six entries must leave two slots: room 1, handed in twice and listed once, and room 2.
        // The others have a locked boss, another language or no members. The tags in the title
        // belong to the test data, too.
        var open = Listed(1, "Feather <b>hunters</b>", RaidBosses.Cockatrice, "Ann|Bob");
        RealTimeNetwork.ResGetJoinAbleRoomList(
            [
                .. new[]
                {
                    open, open, Listed(2, "Quick run", RaidBosses.Cockatrice, "Cy", "En"), Listed(3, "Locked", RaidBosses.Ravezu, "Di"),
                    Listed(4, "Foreign", RaidBosses.Cockatrice, "Ed", "Ja"), Listed(5, "Deserted", RaidBosses.Cockatrice, ""),
                }.Select(RealTimeNetwork.SetTupleByRoomInfo),
            ],
            6);
        p.Wait(0.3f);
        p.ExpectEqual(2, Stage.FindAll<SearchRoomSlot>().Count);

        p.Step("search, and look at a party");
        // Typed in capitals against "Feather", so the search has to ignore case.
        p.TypeInto("SearchWord", "FEATHER");
        p.PressKey(Key.Enter);
        p.ExpectEqual(1, Stage.FindAll<SearchRoomSlot>().Count);
        p.Press("Room 1");
        p.Wait(0.6f);
        // Members are numbered from 0, so the second name of "Ann|Bob" is Member 1.
        p.ExpectEqual("Bob", p.Read("Member 1/Name"));

        p.Step("a filter asks for the list again");
        p.Press("SearchRoomInfoPanel/Close");
        p.Press("Filter");
        p.Press("FilterPopup/LocalOnly");
        p.Wait(0.4f);
        p.Shot("filter");
        p.Press("Apply");
        // The parties above were handed to the client alone, so a fresh request brings back the
        // empty list.
        p.WaitFor("SearchRoomPanel/Empty");
    }

    // Come at from the upper left, the beam stands at the right-hand edge, where its button is under the menu column: it stays
    // by the beam all the same, and a step onto the beam brings it out.
    private static void BeamFromTheSide(Player p)
    {
        p.Step("the beam's button stays by the beam");
        var beam = Travel.PadPosition(VillagePad.RaidEntry);
        // About 1.7 long: the druid first walks 5.1 away on this side, then returns to 1.7, where
        // the button shows although the druid is not yet on the beam.
        var side = new Vector3(-1.2f, 0, 1.2f);
        p.Walk(Travel.Druid, beam);
        p.Walk(Travel.Druid, beam + (side * 3));
        p.Wait(2);
        p.Walk(Travel.Druid, beam + side, 0.3f);
        p.Wait(0.3f);
        var button = p.WaitFor<Client.Hud.ObjectInteractionButtonUI>();
        p.Expect(Vector2.Distance(button.Position.AsVector2(), button.Point) < 0.5f, $"the button at {button.Point}, not at {button.Position}");
        p.Walk(Travel.Druid, beam, 0.3f);
        p.Wait(0.3f);
        p.Expect(p.CanPress("Interact"), "the button to be pressed from the beam");
    }

    private static void CreateParty(Player p)
    {
        p.Step("the creation popup");
        p.Press("CreateParty");
        p.Wait(0.6f);

        p.Step("a locked boss is a silhouette");
        p.Press("CreateRoomPopup/Target");
        p.Press("Option 1");
        p.Wait(0.3f);
        p.Expect(!p.CanPress("CreateRoomPopup/Create") && p.Read("BossName") == RaidRoomInfo.Unknown);

        p.Step("a two-letter title is refused");
        p.Press("CreateRoomPopup/Target");
        p.Press("Option 0");
        // Four characters but two letters, so trailing spaces must not help a title past the
        // shortest length.
        p.TypeInto("PartyTitle", "ab  ");
        p.Press("CreateRoomPopup/Create");
        p.Press("OK");
        p.Expect(!RealTimeInfo.IS_IN_ROOM);
        p.Press("CreateRoomPopup/Cancel");

        p.Step("the party shows its code");
        // The popup is opened afresh and no title is typed, so the party gets the default one that
        // is checked below.
        p.Press("CreateParty");
        p.Press("CreateRoomPopup/Create");
        p.WaitForOwnDruid();
        var room = RealTimeEventManager.Instance.RoomData!;
        p.Wait(0.3f);
        p.ExpectEqual(-400f, p.WaitFor("Menu").Y);

        // The room in this process draws no code, since nobody could use it.
        room.PrivateCode = 482913;
        // Opened after the code is set, so that the panel has it to show.
        p.Press("Party");
        p.Wait(0.6f);
        p.ExpectEqual($"{OwnName}'s Party", room.Option.Title);
        p.Expect(WidgetSearch.VisibleTexts().Contains("482913"), "the code as a bare number");
        p.Expect(p.Read("Member 0/Name") == OwnName && !p.Sees("Member 0/Icon"), "the master's name with no mark beside it");

        p.Step("a new title, however long, is told to the chat as it was typed");
        p.TypeInto("PartyTitle", "<size=200>Owls of the old pinewood, who hunt at dusk");
        p.PressKey(Key.Enter);
        p.Press("PartyInfoPanel/Close");
        p.WaitUntil(() => p.Sees("New title: <size=200>Owls of the old pinewood, who hunt at dusk"));
        // The log is closed at this point, so a line from somebody else would have raised the
        // badge.
        p.Expect(!p.Sees("Chat/Badge"), "the master's own change not to count as unread");

        p.Step("a title confirmed as it stands is sent again");
        p.Press("Party");
        p.Wait(0.6f);
        p.Press("PartyTitle");
        p.PressKey(Key.Enter);
        // One row is left from the first change and one comes from this confirmation, which makes
        // two though the title is the same.
        p.WaitUntil(() => Log.Rows.Count(row => row.message.Contains("Owls", StringComparison.Ordinal)) == 2);
        p.Press("PartyInfoPanel/Close");
    }

    /// <summary>
    /// Leaves the log open with the emoticon as its last row; HostAGuest begins by closing it.
    /// </summary>
    private static void Chat(Player p)
    {
        p.Step("a line comes back filtered");
        p.Press("Chat");
        p.Press("Log/Line");
        p.Type($"Hello, {RudeWord} <b>bird</b>! This line is long enough to need a second row in the log.");
        p.PressKey(Key.Enter);
        p.WaitUntil(() => p.Sees("Hello, *** <b>bird</b>!"));
        p.Press("Emoticons");
        p.Press("Emoticon 3");
        p.WaitUntil(() => Log.Rows[^1] is { chatType: ChatType.Emoticon, emoticonId: 3 });
        p.Wait(0.5f);
    }

    private static void HostAGuest(Player p)
    {
        p.Step("unread lines are counted");
        p.Press("Log/Close");
        // The unclosed tag in the name would turn later text bold if a label took it as markup.
        // The id 900 serves as the unit id as well.
        var guest = new Guest(p, 900, "<b>Ann");
        guest.Join();
        guest.Appear(Travel.Druid.Position + new Vector3(2, 0, 0));
        // The notice of joining is itself unread, so the two lines said below bring the badge to 2
        // and 3.
        p.ExpectEqual("1", p.Read("Chat/Badge"));
        p.Expect(p.Sees("<b>Ann has joined."));
        foreach (var count in new[] { "2", "3" })
        {
            guest.Say("Wait for me!");
            p.ExpectEqual(count, p.Read("Chat/Badge"));
        }

        p.Shot("unread");
        p.Press("Chat");
        p.WaitUntil(() => !p.Sees("Chat/Badge"));
        p.Press("Log/Close");

        p.Step("the raid waits for a member who has not reported");
        p.AskToSetOut();
        p.WaitUntil(() => p.Sees(Localized.Text("CHAT_SYSTEM_CHECK_ALL_PLAYER_NOT_YET")));
        // Reporting "not ready" differs from not having reported: the first refusal is general,
        // while this one names the member.
        guest.ReportReady(false);
        p.AskToSetOut();
        // The row holds the name escaped, while the check on the visible text further down expects
        // it plain.
        p.WaitUntil(() => Log.Rows[^1].message == Localized.Text("CHAT_SYSTEM_NOT_READY_PLAYER", Label.Escape("<b>Ann")));
        // Has to come before the guest speaks again, as it takes the last two rows to be the two
        // notices.
        p.Expect(Log.Rows.TakeLast(2).All(row => row is { IsSystem: true, senderName: "", sessionId: 0 }), "the notices to be the system's");
        guest.Say("Coming!");
        p.Press("Chat");
        p.WaitUntil(() => !p.Sees("Chat/Badge"));
        p.Press("Emoticons");
        p.Wait(0.5f);
        p.Expect(p.Sees(Localized.Text("CHAT_SYSTEM_NOT_READY_PLAYER", "<b>Ann")), "the member's name as it is, in the notice");
        p.Shot("notices");
        p.Press("Log/Close");

        p.Step("remove the member");
        p.Press("Party");
        p.Press("Member 1/Kick");
        p.Wait(0.5f);
        p.Shot("question");
        p.Press("Yes");
        // Counted before the ban and leave frames, which together may add just one line to the
        // log.
        var rows = Log.RowCount;
        guest.Inject(SystemPacketId.G_C_BAN_PLAYER, new Rooms.G_C_Ban_Player { BanSessionId = guest.SessionId });
        guest.Leave();
        p.Expect(Log.RowCount == rows + 1 && guest.Druid is null && !p.Sees("Member 1/Kick"), "one line, and the member gone");
        p.Press("PartyInfoPanel/Close");
    }
}
