/*
 * Checks the small lookups that screens use: balls, attributes, card pictures, vectors in network
 * data and friends. Most of them read the static DataManager.UIData, so each test sets the part it
 * needs and puts a neutral value back in a finally block, which keeps a failure from leaking into
 * later tests. Picture lookups are checked by the names they ask a recording sprite service for,
 * not by the sprites returned.
 */
using System.Numerics;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;
using Penalty.Rules.Social;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Core;

public class LookupTests
{
    [Fact]
    public void ABallThePlayerOwnsComesFromTheAccountBeforeTheCatalogue()
    {
        // The owned and the listed ball share the id "b1", and only object identity tells which
        // source answered.
        var owned = new BallDetailsContent { id = "b1", level = 4 };
        var listed = new BallDetailsContent { id = "b1" };
        var other = new BallDetailsContent { id = "b2" };
        var balls = new BallDetails { ballDetailsContent = [owned] };
        DataManager.UIData.playerDetails = new UserDetails { ballDetails = balls };
        DataManager.UIData.customisationTable = new CustomisationTable { balls = [listed, other] };
        try
        {
            Assert.Same(owned, UiUtils.FindBall("b1"));
            Assert.Same(other, UiUtils.FindBall("b2"));
            Assert.Null(UiUtils.FindBall("b3"));
            // With no catalogue, a ball the player does not own gives null instead of an
            // exception.
            DataManager.UIData.customisationTable = null;
            Assert.Null(UiUtils.FindBall("b2"));
        }
        finally
        {
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }

    [Fact]
    public void AttributesAreFoundByTheirExactIdOnly()
    {
        var curve = new UserPlayingAttributesContent { playerLevel = 3 };
        DataManager.UIData.playerDetails = new UserDetails
        {
            userPlayingAttributes = new UserPlayingAttributes { curve = curve },
        };
        try
        {
            Assert.Same(curve, UiUtils.MatchAttributeID(UIConstants.CURVE_ID));
            Assert.Null(UiUtils.MatchAttributeID(UIConstants.CURVE_ID.ToUpperInvariant()));
            // An attribute is known by its item id, not by its name.
            Assert.Null(UiUtils.MatchAttributeID("curve"));
            Assert.Null(UiUtils.GetAttributeSprite("speed"));
        }
        finally
        {
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }

    /// <summary>
    /// Exact "BASIC" and "ADVANCE" pick pictures 0 and 1. Everything else falls to picture 2,
    /// including null, empty text and lower-case "basic".
    /// </summary>
    [Theory]
    [InlineData("BASIC", 0)]
    [InlineData("ADVANCE", 1)]
    [InlineData("PRO", 2)]
    [InlineData("", 2)]
    [InlineData(null, 2)]
    [InlineData("basic", 2)]
    public void ABagTypeGetsItsCardPictureAndAnyOtherTextThePros(string? bagType, int picture)
    {
        using var test = new TestWorld();
        var asked = new List<string>();
        test.World.SetService<ISpriteLookup>(new RecordingSprites(asked));
        UiUtils.GetBagSprite(bagType);
        Assert.Equal([NonRetina.bags[picture]], asked);
    }

    [Fact]
    public void AnAttributeCardPictureIsAskedForByTheAttributesPlace()
    {
        using var test = new TestWorld();
        var asked = new List<string>();
        test.World.SetService<ISpriteLookup>(new RecordingSprites(asked));

        UiUtils.GetAttributeSprite(UIConstants.ACCURACY_ID);
        UiUtils.GetAttributeSprite(UIConstants.GOALKEEPING_ID);
        UiUtils.GetAttributeSprite("accuracy");

        // Accuracy maps to place 1 and goalkeeping to place 3. The third call passes a name
        // instead of an id and must ask for nothing, so the list holds two entries.
        Assert.Equal([NonRetina.attributeLocations[1], NonRetina.attributeLocations[3]], asked);
    }

    /// <summary>
    /// Notes each requested name in the caller's list and finds nothing, so no real picture is
    /// needed.
    /// </summary>
    sealed class RecordingSprites(List<string> asked) : ISpriteLookup
    {
        public Sprite? FindSprite(string name)
        {
            asked.Add(name);
            return null;
        }
    }

    [Fact]
    public void AVectorIsReadFromItsThreeSuffixedFloats()
    {
        // The plain "pos" value of 9 is a decoy that must not be read in place of the suffixed
        // ones. "other" has only its X part, so Y and Z come out as 0.
        var data = new ParamObject().PutFloat("posX", 1.5f).PutFloat("posY", -2).PutFloat("posZ", 52.45f)
            .PutFloat("pos", 9).PutFloat("otherX", 7);

        Assert.Equal(new Vector3(1.5f, -2, 52.45f), Utils.GetVector(data, "pos"));
        Assert.Equal(new Vector3(7, 0, 0), Utils.GetVector(data, "other"));
    }

    [Fact]
    public void AFriendIsKnownByTheExactId()
    {
        using var test = new TestWorld();
        DataManager.UIData.friendsData = null;
        Assert.False(Utils.IsIdFriend("f1"));
        DataManager.UIData.friendsData = new FriendsDetails("me", [new FriendInfo(0, 1, 0, "Ann", "f1", null)]);
        try
        {
            Assert.True(Utils.IsIdFriend("f1"));
            Assert.False(Utils.IsIdFriend("F1"));
            Assert.False(Utils.IsIdFriend(""));
            // The empty id was the last call, so its message is the newest log line.
            Assert.Equal("uId is null", test.World.Log.Lines[^1]);
        }
        finally
        {
            DataManager.UIData.friendsData = null;
        }
    }
}
