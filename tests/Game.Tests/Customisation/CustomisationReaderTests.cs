/*
 * Drives one change tracker against the static player details. The constructor fills those details
 * and then calls SetDetails, which takes the snapshot later differences are measured from. The
 * tracker's outgoing messages are caught by name in a list, so a test can replay them or swap in a
 * sender that answers. The last test goes round the tracker and feeds a server reply through
 * CustomisationRequests into the same player details. Because that state is static, Dispose puts
 * the flags and details back for the next test.
 */
using Penalty.Game.Customisation;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Customisation;

/// <summary>The change tracker: what it finds changed against its snapshot, and what it keeps until sent.</summary>
public sealed class CustomisationReaderTests : IDisposable
{
    const string MaleBody = "10252u81v5c00", OtherBody = "102rh0goylxor", Shirt = "104lbuaisfril";

    readonly List<string> sent = [];
    readonly CustomisationReader reader;

    public CustomisationReaderTests()
    {
        // The details must be in place before SetDetails below, which reads them. The snapshot
        // therefore holds MaleBody, Shirt and ball 777a, and no keeper kit.
        UI.playerDetails = new UserDetails
        {
            maleStriker = new PlayerKitAttributes
            {
                model = new SelectedAndEnabledIds("model", MaleBody, [MaleBody, OtherBody]),
                shirt = new SelectedAndEnabledIds("shirt", Shirt, [Shirt]),
            },
            femaleStriker = new PlayerKitAttributes(),
            ballDetails = new BallDetails([], new BallDetailsContent { id = "777a" }, 0, 0, 0, 0),
        };
        reader = new CustomisationReader { Send = sent.Add };
        reader.SetDetails();
    }

    public void Dispose()
    {
        UI.hasBallChanged = UI.hasCostumeChanged = false;
        UI.playerDetails = new UserDetails();
    }

    [Fact]
    public void A_slot_changed_and_changed_back_is_no_difference_and_a_keeper_outside_the_snapshot_fails()
    {
        reader.UpdateCostume(OtherBody, CostumeType.MALE_STRIKER);
        Assert.True(reader.GetCustomisationDiff(out var diff));
        Assert.Equal(OtherBody, diff.Single().kitInfoByTypeMap![(int)KitType.MODEL]);
        // Pins the wire shape: 1 is the male striker, key "1" is the body slot, and the unchanged
        // shirt is left out.
        Assert.Equal("[{\"genderWithPlayerType\":1,\"kitInfoByTypeMap\":{\"1\":\"102rh0goylxor\"}}]", Json.Write(diff));

        // Differences are judged against the snapshot, not counted as edits, so putting the first
        // body back leaves an empty list, not null.
        reader.UpdateCostume(MaleBody, CostumeType.MALE_STRIKER);
        Assert.False(reader.GetCustomisationDiff(out diff));
        Assert.Empty(diff);

        // The snapshot has no keeper kit to compare with, so this update records nothing and does
        // not throw, unlike the id in the last assertion.
        reader.UpdateCostume(Shirt, CostumeType.MALE_KEEPER);
        Assert.False(reader.GetCustomisationDiff(out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.UpdateCostume("101hair", CostumeType.MALE_STRIKER));
    }

    [Fact]
    public void A_change_not_yet_sent_survives_a_new_snapshot_and_the_ball_back_to_the_snapshot_is_none()
    {
        UI.hasCostumeChanged = UI.hasBallChanged = true;
        reader.UpdateCostume(OtherBody, CostumeType.MALE_STRIKER);
        // The worn body and ball are changed as well, so a snapshot that simply copied them would
        // compare the new ids with themselves and lose both unsent changes.
        UI.playerDetails.maleStriker!.model!.selectedId = OtherBody;
        reader.UpdateBallId("777b");
        UI.playerDetails.ballDetails!.selectedBall = new BallDetailsContent { id = "777b" };

        reader.SetDetails();

        Assert.True(reader.GetCustomisationDiff(out var diff));
        Assert.Equal(OtherBody, diff.Single().kitInfoByTypeMap![(int)KitType.MODEL]);
        Assert.True(reader.GetBallDiff(out var ball));
        Assert.Equal("777b", ball);
        // 777a is still the baseline although SetDetails ran while 777b was worn, so going back to
        // it is no change and the id comes out as an empty string.
        reader.UpdateBallId("777a");
        Assert.False(reader.GetBallDiff(out ball));
        Assert.Equal("", ball);
    }

    [Fact]
    public void Unlocks_wait_while_the_lobby_is_down_and_all_go_out_once_in_order_when_it_is_back()
    {
        reader.UpdateNewBallId("999a");
        reader.UpdateNewBallId("999b");
        reader.UpdateNewCostumeInfo(Shirt, CostumeType.MALE_STRIKER);
        UI.hasCostumeChanged = true;
        // Nothing is connected: the request layer sends nothing and keeps them.
        foreach (var name in sent) CustomisationRequests.Send(name);
        // The older of the two waiting balls is reported first.
        Assert.Equal("999a", reader.GetNewBallInfo());
        Assert.NotNull(reader.GetNewCostumeInfo());
        Assert.True(UI.hasCostumeChanged);

        sent.Clear();
        // Stands in for a lobby that confirms each unlock at once: a reset drops the entry just
        // reported, which lets the next one come forward.
        reader.Send = name =>
        {
            sent.Add(name);
            if (name == "nballA") reader.ResetNewBallInfo();
            if (name == "ncadd") reader.ResetNewCostumeInfo();
        };
        reader.SendPending();

        // Two waiting balls need two nballA messages, then the shirt's ncadd, and the details
        // update comes last.
        Assert.Equal(["nballA", "nballA", "ncadd", "update_user_details"], sent);
        Assert.Null(reader.GetNewBallInfo());
        Assert.Null(reader.GetNewCostumeInfo());
    }

    [Fact]
    public void An_upgrade_the_server_made_is_taken_even_with_no_screen_left_waiting_for_it()
    {
        var server = new UserDetails
        {
            currentCoins = 1500,
            totalCoins = 9000,
            ballDetails = new BallDetails([new BallDetailsContent { id = "777a", level = 2 }],
                new BallDetailsContent { id = "777a", level = 2 }, 1, 0, 0, 0),
        };
        // Guards the premise: with a handler alive, the reply could be taken by a screen and the
        // test would prove nothing.
        Assert.Null(Penalty.Game.Economy.TransactionHandler.Instance);

        CustomisationRequests.Received(Penalty.Rules.Net.Lobby.CustomisationTransaction.Reply("777a", server),
            "customisation_transaction");

        var mine = UI.playerDetails;
        Assert.Equal((2, 1500L, 9000L), (mine.ballDetails!.selectedBall!.level, mine.currentCoins, mine.totalCoins));
    }
}
