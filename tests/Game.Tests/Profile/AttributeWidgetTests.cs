/*
 * Drives the attribute, skill, profile and share widgets in a small test world and asserts on what
 * they leave in their nodes: text, fill amounts, colours and active flags. Each widget test builds
 * a bare node tree by hand, adds the widget, calls its public methods and reads the nodes back.
 * The tests that need a player swap the static DataManager.UIData.playerDetails for the record
 * from Player() and put the old one back in a finally, since that field outlives the world. Viewer
 * and Shares record profile requests and shared texts instead of sending them.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.SignIn;
using Penalty.Rules.Core;
using Penalty.Rules.SignIn;
using Penalty.Tests.Game.Support;
using SkiaSharp;

namespace Penalty.Tests.Game.Profile;

public sealed class AttributeWidgetTests
{
    /// <summary>
    /// The five references are wired before world.Add, so whatever the line does on joining the
    /// world finds them set. Both bars are Filled images because the tests read their FillAmount.
    /// </summary>
    static CustomisePopupAttribute Line(TestWorld world)
    {
        Image Bar(string name) => new Node(name).With(new Image { Type = ImageType.Filled }).Require<Image>();
        var line = new CustomisePopupAttribute
        {
            count = new Node("Count").Add(new Text()),
            increment = new Node("Increment").Add(new Text()),
            incrementArrow = new Node("Arrow"),
            colouredSlider = Bar("Coloured"),
            baseSlider = Bar("Base"),
        };
        return world.Add(line);
    }

    [Fact]
    public void TheCardRowShowsIconsAloneABallsThreeStatsOrOneAttributesLevel()
    {
        using var world = new TestWorld();
        var row = new Node("Attributes").With(new RowLayout());
        // Each cell holds its Level text as its first child, which is where Level(i) reads it. A
        // ball card uses cells 0 to 2, and a goalkeeping card uses cell 3 alone.
        var cells = Enumerable.Range(0, 4).Select(i =>
            row.AddChild(new Node("Cell " + i).With(new LayoutElement())
                .With(new Node("Level").With(new Text())))).ToList();
        world.Scene.Add(row);
        var attributes = row.Add(new CustomiseCardAttribute());
        string Level(int i) => cells[i].Children[0].Require<Text>().Content;
        bool[] Shown() => [.. cells.Select(c => c.ActiveSelf)];

        // Without arguments the row takes its icons-only form: the level node goes dark and the
        // spacing becomes DisabledSpacing. All the calls below act on this same row, so each one
        // must also undo what the previous one set.
        attributes.SetAttribute();
        Assert.Equal(CustomiseCardAttribute.DisabledSpacing, row.Require<RowLayout>().Spacing);
        Assert.False(cells[0].Children[0].ActiveSelf);

        attributes.SetBallAttribute(2, 4, 1);
        Assert.Equal(("2", "4", "1"), (Level(0), Level(1), Level(2)));
        Assert.Equal([true, true, true, false], Shown());
        Assert.Equal(CustomiseCardAttribute.EnabledWidth, cells[0].Require<LayoutElement>().PreferredWidth);
        Assert.Equal(CustomiseCardAttribute.EnabledSpacing, row.Require<RowLayout>().Spacing);

        // GOALKEEPING belongs to cell 3, which the ball call has just hidden, so this shows both
        // that a hidden cell comes back and that the three ball cells go.
        attributes.SetAttribute(3, CustomisationManager.Attributes.GOALKEEPING);
        Assert.Equal([false, false, false, true], Shown());
        Assert.Equal("3", Level(3));
        // The cast compiles for any number, so the method itself has to refuse a value that has no
        // cell.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            attributes.SetAttribute(1, (CustomisationManager.Attributes)4));

        attributes.HideAttributes();
        Assert.False(row.ActiveSelf);
    }

    /// <summary>A player whose ball has power 2, accuracy 1 and curve 3, and whose own levels are power 4,
    /// accuracy 2, curve 1 and goalkeeping 5.</summary>
    static UserDetails Player() => new()
    {
        ballDetails = new BallDetails { selectedBall = new BallDetailsContent { stats = new BallStats(2, 1, 3) } },
        userPlayingAttributes = new UserPlayingAttributes
        {
            power = new() { playerLevel = 4 },
            accuracy = new() { playerLevel = 2 },
            curve = new() { playerLevel = 1 },
            goalKeeping = new() { playerLevel = 5 },
        },
    };

    [Fact]
    public void TheTotalSkillPointsUpOrDownAgainstTheTotalWhenItWasMade()
    {
        using var world = new TestWorld();
        // The record in place before the test is kept and restored in the finally; without that, a
        // failed assert would leave this player behind for whichever test reads the static next.
        var kept = DataManager.UIData.playerDetails;
        // The player has to be set before the widget is added, because the widget takes its
        // reference total from the record when it is made.
        DataManager.UIData.playerDetails = Player();
        try
        {
            var arrow = new Node("Arrow").Add(new Image());
            var total = world.Add(new CustomiseTotalSkill { score = new Node("Score").Add(new Text()), arrow = arrow });
            // The ball gives 2 + 1 + 3 = 6 and the levels 4 + 2 + 1 + 5 = 12, so the total is 18.
            // Nothing has changed yet, hence no arrow.
            Assert.Equal((18, "18", false), (total.totalSkill, total.score.Content, arrow.Node.ActiveSelf));

            var ball = DataManager.UIData.playerDetails.ballDetails!.selectedBall!;
            // Only the ball's power changes, so the total is 16 + power: 5 gives 21, 0 gives 16
            // and 2 gives 18 again. The order matters: the last step rises from 16 to 18 and must
            // still be white without an arrow, which shows that the comparison is with the
            // starting total and not with the previous one.
            foreach (var (power, shown, colour) in new[]
                     {
                         (5, "21", AttributeColours.UpgradeColor), (0, "16", AttributeColours.DowngradeColor),
                         (2, "18", SKColors.White),
                     })
            {
                // The stats are changed in place inside the shared record, so UpdateSkill has to
                // add them up again rather than reuse an earlier sum.
                ball.stats!.power = power;
                total.UpdateSkill();
                Assert.Equal((shown, colour), (total.score.Content, total.score.Color));
                Assert.Equal(colour != SKColors.White, arrow.Node.ActiveSelf);
                // The sign of the Z rotation gives the direction. Power 2 is left out of both
                // checks, as the arrow is hidden then.
                if (power > 2) Assert.True(arrow.Node.LocalRotation.Z < 0, "the arrow turns up");
                if (power < 2) Assert.True(arrow.Node.LocalRotation.Z > 0, "the arrow turns down");
            }
            // UpdateSkill must leave totalSkill alone: it is the reference for later comparisons,
            // not the current total.
            Assert.Equal(18, total.totalSkill);
        }
        finally
        {
            DataManager.UIData.playerDetails = kept;
        }
    }

    [Fact]
    public void TheStatisticsPanelAddsTheBallToEachLevelOnScalesOfElevenAndSixForTheKeeper()
    {
        using var world = new TestWorld();
        var kept = DataManager.UIData.playerDetails;
        DataManager.UIData.playerDetails = Player();
        try
        {
            // No call comes between this Add and the asserts, so the player, the total's text and
            // the four lines must all be in place beforehand.
            var stats = world.Add(new PlayerStats
            {
                totalCountText = new Node("Total").Add(new Text()),
                power = Line(world),
                accuracy = Line(world),
                curve = Line(world),
                goalkeeping = Line(world),
            });
            // Each total is the player's level plus the ball's stat: power 4 + 2, accuracy 2 + 1,
            // curve 1 + 3. The ball has no goalkeeping stat, so that stays 5, and 6 + 3 + 4 + 5 =
            // 18.
            Assert.Equal((6, 3, 4, 5, 18), (stats.powerTotal, stats.accuracyTotal, stats.curveTotal,
                stats.goalkeepingTotal, stats.totalCount));
            Assert.Equal("18", stats.totalCountText.Content);
            // The fill is the total over the scale's length. The keeper's scale is shorter, so 5
            // points fill 5/6 of its bar while 6 points of power fill only 6/11. The last argument
            // compares to four decimals.
            Assert.Equal(6f / 11, stats.power.baseSlider.FillAmount, 4);
            Assert.Equal(4f / 11, stats.curve.baseSlider.FillAmount, 4);
            Assert.Equal(5f / 6, stats.goalkeeping.baseSlider.FillAmount, 4);
            // The panel shows levels and no change, so the coloured bar of the line stays hidden.
            Assert.False(stats.power.colouredSlider.Node.ActiveSelf);
            Assert.Equal("3", stats.accuracy.count.Content);
        }
        finally
        {
            DataManager.UIData.playerDetails = kept;
        }
    }

    /// <summary>
    /// The base bar takes the lower value and the coloured bar the higher, so 3 to 5 and 5 to 3
    /// both give 3/11 and 5/11 and differ only in the sign and the colour. A colouredFill of -1
    /// means that the coloured bar must be hidden, and up is not read then. The last row has a
    /// total of 0, where a plain division would fail: the base bar is full instead.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 11, true, "+2", 3f / 11, 5f / 11, true)]
    [InlineData(5, 3, 11, true, "-2", 3f / 11, 5f / 11, false)]
    [InlineData(4, 4, 11, false, "0", 4f / 11, -1f, true)]
    [InlineData(2, 2, 0, false, "0", 1f, -1f, true)]
    public void APopupLineShowsTheChangeOverTheBaseBar(int current, int updated, int total, bool difference,
        string text, float baseFill, float colouredFill, bool up)
    {
        using var world = new TestWorld();
        var line = Line(world);
        line.SetSlider(current, updated, total, difference);

        Assert.Equal(text, line.increment.Content);
        Assert.Equal(baseFill, line.baseSlider.FillAmount, 4);
        Assert.Equal(colouredFill >= 0, line.colouredSlider.Node.ActiveSelf);
        if (colouredFill >= 0)
        {
            Assert.Equal(colouredFill, line.colouredSlider.FillAmount, 4);
            Assert.Equal(up ? AttributeColours.UpgradeColor : AttributeColours.DowngradeColor,
                line.colouredSlider.Color);
        }
        else Assert.Equal(SKColors.White, line.colouredSlider.Color);
    }

    [Fact]
    public void TheCardBarPulsesOnceHoweverOftenItIsSetAndACardNeedingNothingIsFull()
    {
        using var world = new TestWorld();
        var slider = world.Add(new CustomiseSlider
        {
            fill = new Node("Fill").Add(new Image { Type = ImageType.Filled }),
            sliderText = new Node("Text").Add(new Text()),
            upgradeIcon = new Node("Icon"),
        });
        // Below the need the fill is the plain ratio, 4 / 5 = 0.8, and the upgrade icon is off.
        slider.SetSlider(4, 5);
        Assert.Equal(("4/5", 0.8f, false), (slider.sliderText.Content, slider.fill.FillAmount,
            slider.upgradeIcon.ActiveSelf));

        // The text keeps the real count, 7/5, while the fill stops at 1. The repeated call must
        // keep the same sequence object, since a second pulse would run on top of the first.
        slider.SetSlider(7, 5);
        var first = slider.sequence;
        slider.SetSlider(7, 5);
        Assert.Same(first, slider.sequence);
        Assert.Equal(("7/5", 1f, true), (slider.sliderText.Content, slider.fill.FillAmount,
            slider.upgradeIcon.ActiveSelf));

        // Zero of zero has no ratio, so the bar is expected full rather than empty or NaN.
        slider.SetSlider(0, 0);
        Assert.Equal(1f, slider.fill.FillAmount);
        // The pulse must not outlive the visible slider. It is checked through the reference taken
        // earlier, which holds even if the slider has let go of its own.
        slider.Node.SetActive(false);
        Assert.True(first!.IsKilled);
    }

    [Fact]
    public void EachSkillRowGetsItsTitleAndABarOfPlayerThenBallThenEmptySegments()
    {
        // This test needs a kit with a screen, because the width of a segment comes from the
        // laid-out width of its bar.
        using var kit = new Penalty.Tests.Game.Ui.KitFixture();
        var rows = Enumerable.Range(0, 4).Select(i =>
        {
            var bar = new AttributeFill();
            new Node("Bar " + i).With(bar).Size(300, 14);
            return (Title: new Node("Title " + i).Add(new Text()), Bar: bar);
        }).ToList();
        var skills = new ProfileSkills { rows = rows };
        kit.Screen.With(new Node("Skills").With(skills).Size(300, 200));
        foreach (var (title, bar) in rows) skills.Node.With(title.Node, bar.Node);
        kit.Step(2);

        SkillsData Skill(string title, int player, int ball, int total) =>
            new() { title = title, playerAttr = player, ballAttr = ball, totalAttr = total };
        // Five skills are given to four rows: the spare one has no row and must be dropped without
        // an error.
        skills.GenerateSkills([Skill("POWER", 2, 3, 11), Skill("ACCURACY", 1, 0, 11), Skill("CURVE", 0, 4, 11),
            Skill("GOALKEEPING", 6, 0, 6), Skill("SPARE", 1, 1, 2)]);
        kit.Step(2);

        Assert.Equal(["POWER", "ACCURACY", "CURVE", "GOALKEEPING"], skills.titles.Select(t => t.Content));
        Assert.Equal(rows.Select(r => r.Bar), skills.attributes);
        var power = rows[0].Bar;
        Assert.Equal(11, power.fillers.Count);
        var colours = power.fillers.Select(f => f.Require<Panel>().Fill!.Value.From).ToList();
        // POWER has 2 points from the player and 3 from the ball on a scale of 11, which leaves 11
        // - 5 = 6 empty segments, in that order from the first segment on.
        Assert.Equal(Enumerable.Repeat(power.fillerPlayer, 2).Concat(Enumerable.Repeat(power.fillerBall, 3))
            .Concat(Enumerable.Repeat(power.empty, 6)), colours);
        Assert.Equal(AttributeFill.SegmentWidth(300, 11, power.barsGap), power.fillers[0].Rect().Size.X, 3);
        // The number of segments follows totalAttr, so the keeper's bar has 6 even though all of
        // them are filled.
        Assert.Equal(6, rows[3].Bar.fillers.Count);

        // A hidden row drops its segments, and the rows their lists.
        skills.Node.SetActive(false);
        Assert.Empty(power.fillers);
        Assert.Empty(skills.titles);
    }

    /// <summary>
    /// Eleven segments have ten gaps between them: 10 x 5 = 50, and (300 - 50) / 11 is about 22.73
    /// for each segment.
    /// </summary>
    [Fact]
    public void ASegmentedBarSplitsItsWidthLessTheGaps() =>
        Assert.Equal((300 - 50) / 11f, AttributeFill.SegmentWidth(300, 11, 5), 4);

    /// <summary>
    /// Overrides only the sending and the drawing, so the base class's own switching between
    /// loading, shown and deleted is what the test exercises.
    /// </summary>
    sealed class Viewer : ProfileManager
    {
        public int Requests;
        public ProfileData? Shown;
        protected override void Show(ProfileData data) => Shown = data;
        public override void SendRequest() => Requests++;
    }

    [Fact]
    public void AnotherPlayersProfileLoadsThenShowsTheRecordOrTheDeletedNotice()
    {
        using var world = new TestWorld();
        var viewer = world.Add(new Viewer
        {
            loadingScreen = new Node("Loading"),
            profileView = new Node("View"),
            profileInactiveText = new Node("Deleted"),
        });
        // SetProfile sends one request and keeps the view hidden behind the loading screen until
        // ReceiveData is called.
        viewer.SetProfile("abc");
        Assert.Equal((1, true, false, "abc"), (viewer.Requests, viewer.loadingScreen.ActiveSelf,
            viewer.profileView.ActiveSelf, viewer.GetProfileUserID()));

        var record = new ProfileData { userId = "abc" };
        viewer.ReceiveData(record);
        Assert.Same(record, viewer.Shown);
        Assert.True(viewer.profileView.ActiveSelf);

        // A null record means a deleted profile. It follows a good one here, so the view already
        // shown must be switched off as the notice comes on.
        viewer.ReceiveData(null);
        Assert.Equal(ProfileManager.ProfileState.DELETED_PROFILE, viewer.State);
        Assert.Equal((false, true), (viewer.profileView.ActiveSelf, viewer.profileInactiveText.ActiveSelf));
    }

    [Fact]
    public void AShareSendsTheTextOnceAndTapsDuringItOnlySound()
    {
        using var world = new TestWorld();
        var shares = new List<string>();
        world.World.SetService<Penalty.Services.IShare>(new Shares(shares));
        var share = world.Add(new WhatsAppShare());
        // Without focus the share stays in progress, so the second ShareText falls in the middle
        // of it and must not reach the service.
        share.isFocus = false;
        share.ShareText();
        world.Seconds(0.1);
        share.ShareText();
        world.Seconds(0.1);

        Assert.Equal(["Play football with me: \n"], shares);
        Assert.True(share.isProcessing);
        // The return of focus is what ends the share and clears isProcessing.
        share.isFocus = true;
        world.Seconds(0.1);
        Assert.False(share.isProcessing);
    }

    sealed class Shares(List<string> sent) : Penalty.Services.IShare
    {
        public void Share(string subject, string text) => sent.Add(text);
    }
}
