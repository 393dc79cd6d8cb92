/*
 * Tests helpers that game code calls on events, lists, texts, nodes and consumables, many of them
 * extension methods. The ActionManager tests subscribe a Listener and read the order of its Heard
 * list. Tests that depend on the world set its random source or asset catalogue before calling the
 * helper, since the helper is not handed either one.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Rules.Customisation;
using Penalty.Tests.Game.Support;
using SkiaSharp;

namespace Penalty.Tests.Game.Core;

public class EventListTests
{
    sealed class Listener
    {
        public readonly List<string> Heard = [];
        public void OnPlain() => Heard.Add("plain");
        public void OnArgs(EventArgs e) => Heard.Add("args");
        public void OnOther() => Heard.Add("other");
    }

    [Fact]
    public void AnActionManagerKeepsEachSubscriberOnceEvenFromSeparateDelegates()
    {
        var events = new ActionManager();
        var listener = new Listener();
        // Each new Action is a separate object, but .NET treats delegates with the same target and
        // method as equal, so the second one must not be added.
        events.AddSingleAction(new Action(listener.OnPlain));
        events.AddSingleAction(new Action(listener.OnPlain));
        events.AddSingleAction(new Action<EventArgs>(listener.OnArgs));
        events.AddSingleAction(new Action<EventArgs>(listener.OnArgs));

        events.SafeInvoke();
        // The two forms of SafeInvoke reach separate subscribers: the plain call adds "plain" and
        // the one with arguments adds "args".
        events.SafeInvoke(EventArgs.Empty);
        Assert.Equal(["plain", "args"], listener.Heard);

        events.Remove(new Action(listener.OnPlain));
        // OnOther was never subscribed, and removing it must do nothing.
        events.Remove(new Action(listener.OnOther));
        events.Remove(new Action<EventArgs>(listener.OnArgs));
        events.SafeInvoke();
        events.SafeInvoke(EventArgs.Empty);
        // The count is still 2 from the first round, so neither later call reached anyone.
        Assert.Equal(2, listener.Heard.Count);
    }

    [Fact]
    public void ASubscriberRemovedAndAddedAgainMovesToTheEnd()
    {
        var events = new ActionManager();
        var listener = new Listener();
        events.AddSingleAction(listener.OnPlain);
        events.AddSingleAction(listener.OnOther);
        events.Remove(listener.OnPlain);
        events.AddSingleAction(listener.OnPlain);

        events.SafeInvoke();

        Assert.Equal(["other", "plain"], listener.Heard);
    }

    [Fact]
    public void DeepCopiesGiveNewListsAndTextsButShareObjects()
    {
        List<Listener> source = [new(), new()];
        var copy = source.DeepCopy()!;
        Assert.NotSame(source, copy);
        // Only the list is new. A change to an element shows through both lists.
        Assert.Same(source[1], copy[1]);
        Assert.Null(((List<int>?)null).DeepCopy());
        Assert.Null(((string?)null).DeepCopy());

        var text = "keeper".ToUpperInvariant();
        var copied = text.DeepCopy();
        Assert.Equal(text, copied);
        Assert.NotSame(text, copied);
    }

    [Fact]
    public void AConsumablesToastCarriesItsNamePictureAndCount()
    {
        using var test = new TestWorld();
        test.World.MakeCurrent();
        var catalog = new AssetCatalog(test.World.Log);
        test.World.SetService(catalog);
        using var pixel = SKImage.Create(new SKImageInfo(1, 1));
        var smoke = new Sprite(pixel);
        // The sprite is registered under the path for consumable 10, so getting the same object
        // back shows that the toast looked it up by that path.
        catalog.Register(NonRetina.GetConsumableImage(10), () => smoke);

        var toast = new ConsumableObject(0, 0, consumableId: 10, consumableCount: 3).GetItemNotificationData();
        Assert.Equal(("Smoke", 3), (toast.ItemName, toast.ItemCount));
        Assert.Same(smoke, toast.ItemSprite);

        // The two plain shots have neither a name nor a picture.
        var plain = new ConsumableObject(0, 0, consumableId: 1, consumableCount: 1).GetItemNotificationData();
        Assert.Equal("", plain.ItemName);
        Assert.Null(plain.ItemSprite);
    }

    [Fact]
    public void SafeInvokeSkipsAnAbsentEvent()
    {
        Action? none = null;
        Action<int, string>? alsoNone = null;
        // An extension method can be called on a null delegate, where a direct call would throw.
        none.SafeInvoke();
        alsoNone.SafeInvoke(1, "x");
        var got = 0;
        Action<long> some = v => got = (int)v;
        some.SafeInvoke(7L);
        Assert.Equal(7, got);
    }

    [Fact]
    public void ShuffleSwapsTwoElementsAboutHalfTheTime()
    {
        using var test = new TestWorld();
        // The fixed seed makes each run draw the same numbers, so the range check below cannot
        // fail by chance.
        test.World.Random = new Random(5);
        var swapped = 0;
        const int Trials = 2000;
        for (var i = 0; i < Trials; i++)
        {
            List<int> pair = [1, 2];
            pair.Shuffle();
            if (pair[0] == 2) swapped++;
        }
        // The range is 900 to 1100 swaps. A fair swap over 2000 trials has a standard deviation of
        // about 22, so a skewed shuffle would fall outside.
        Assert.InRange(swapped, Trials * 0.45, Trials * 0.55);
        List<int> single = [9];
        single.Shuffle();
        Assert.Equal([9], single);
    }

    /// <summary>
    /// An axis counts as whole from 1 upwards: 0.5 follows nothing, and -3 on y follows because its
    /// size is taken without the sign.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -3f, 0f)]
    public void LookAtClampFollowsTheTargetOnlyOnWholeAxes(float x, float y, float z)
    {
        using var test = new TestWorld();
        var camera = test.Scene.Add(new Node("camera"));
        camera.LocalPosition = new Vector3(0, 5, 0);
        // The old angles must be read first, because LookAtClamp turns the camera.
        var old = EulerAngles.FromRotation(camera.Rotation);
        var target = new Vector3(10, 0, 10);

        var angles = camera.LookAtClamp(target, new Vector3(x, y, z));

        var facing = EulerAngles.FromRotation(camera.Rotation);
        // The camera itself faces the target fully in each case; the clamp shows only in the
        // returned angles.
        Assert.Equal(Vector3.Normalize(target - camera.Position), camera.Forward, new Vector3Comparer(1e-4f));
        Assert.Equal(x >= 1 ? facing.X : old.X, angles.X, 3);
        Assert.Equal(MathF.Abs(y) >= 1 ? facing.Y : old.Y, angles.Y, 3);
        // The returned roll is the old one, whatever z is.
        Assert.Equal(old.Z, angles.Z, 3);
    }

    [Fact]
    public void EulerAnglesReadBackWhatTheyBuild()
    {
        var angles = new Vector3(20, 135, 10);
        Assert.Equal(angles, EulerAngles.FromRotation(EulerAngles.ToRotation(angles)), new Vector3Comparer(1e-3f));
    }

    /// <summary>
    /// Compares by distance, so rounding in the rotation maths does not fail a test.
    /// </summary>
    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors that count as equal may differ in their bits, so a hash of their values
        /// could break the rule that equal items share a hash.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
