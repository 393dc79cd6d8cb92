/*
 * Builds, in code, the clips and state machines for the four animators of the bag stage; BagModel
 * attaches one to each of the bag, shadow, spikes and flash. Clip paths start at the animator's
 * own node, so "" is that node and Base, Belly, Top and Lid are bones under the bag. The machines
 * share trigger names, so the same show steps drive them side by side. The bag goes from Hidden
 * through Drop and shut breathing to one of three openings, then between open breathing and Puff
 * until End. Clips that follow one another meet in the same or a close pose, and the landing time
 * is repeated in three of the machines.
 */
using System.Numerics;
using Penalty.Engine;
using static Penalty.Game.Economy.BagModel;

namespace Penalty.Game.Economy;

/// <summary>
/// The key poses of the bag, its shadow, spikes and flash. The bag drops and squashes on landing, breathes shut
/// (the pro bag deeper), shakes and bursts open in three lengths, puffs out each card, breathes open, and shrinks
/// away at the end. "SKIP" cuts an opening or a puff short.
/// </summary>
static class BagClips
{
    const string Skip = TriggerAnimation.Skip;
    /// <summary>
    /// Hidden holds the bag at this height and Drop starts from it, so the fall begins without a
    /// jump.
    /// </summary>
    const float DropHeight = 6.5f;

    static readonly Vector3 One = Vector3.One;
    /// <summary>
    /// A turn about the lid's x axis. Because the top bone faces backwards, negative angles lift
    /// the lid: 0 is shut, -118 is the open resting pose and -135 the furthest it is thrown.
    /// </summary>
    static Quaternion LidAngle(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);
    /// <summary>
    /// Height s, with the width and depth changed the other way by 0.6 of the difference, so the
    /// bag seems to keep its bulk. Squash(0.72) gives (1.168, 0.72, 1.168), Squash(1.1) gives
    /// (0.94, 1.1, 0.94), and 1 leaves the shape alone.
    /// </summary>
    static Vector3 Squash(float s) => new(1 + (1 - s) * 0.6f, s, 1 + (1 - s) * 0.6f);

    public static AnimatorController Bag()
    {
        var hidden = new AnimationClip("Hidden", 0.1f).Move("", 0, new Vector3(0, DropHeight, 0));
        // The root falls and lands at 0.42 s while the base, scaled separately, stays stretched;
        // the base is flattest at 0.5 s, then rebounds in smaller swings to its own shape. The
        // shadow's growth and the spikes' burst are keyed to the same 0.42 s, so a change to the
        // landing time must be made there too.
        var drop = new AnimationClip("Drop", 1.0f)
            .Move("", 0, new Vector3(0, DropHeight, 0)).Move("", 0.42f, Vector3.Zero, Ease.InQuad)
            .Scale(Base, 0, new Vector3(0.9f, 1.15f, 0.9f)).Scale(Base, 0.42f, new Vector3(0.95f, 1.08f, 0.95f))
            .Scale(Base, 0.5f, Squash(0.72f), Ease.OutQuad).Scale(Base, 0.66f, Squash(1.1f))
            .Scale(Base, 0.8f, Squash(0.96f)).Scale(Base, 1.0f, One)
            .Rotate(Lid, 0, LidAngle(-8)).Rotate(Lid, 0.5f, LidAngle(6)).Rotate(Lid, 0.7f, LidAngle(-3))
            .Rotate(Lid, 1.0f, LidAngle(0));
        // The pro bag breathes faster as well as deeper: a cycle of 1.5 s against 1.8 s, with the
        // lid lifting 5 degrees instead of 2.
        var breatheBasic = Breathe("Breathe basic", 1.8f, 0.035f, 2);
        var breathePro = Breathe("Breathe pro", 1.5f, 0.06f, 5);
        // The first and last keys are equal, so the loop has no seam. The lid sways around its
        // open pose, between -118 and -112 degrees.
        var breatheOpen = new AnimationClip("Breathe open", 1.6f) { Loop = true }
            .Scale(Belly, 0, One).Scale(Belly, 0.8f, new Vector3(1.03f, 0.98f, 1.03f)).Scale(Belly, 1.6f, One)
            .Rotate(Lid, 0, LidAngle(-118)).Rotate(Lid, 0.8f, LidAngle(-112)).Rotate(Lid, 1.6f, LidAngle(-118));
        // Starts and ends in the pose in which open breathing begins, so a card can be puffed out
        // and the breathing resumed smoothly. The lid is thrown back to -135 just after the
        // squash.
        var puff = new AnimationClip("Puff", 0.55f)
            .Scale(Base, 0, One).Scale(Base, 0.12f, Squash(0.82f)).Scale(Base, 0.28f, Squash(1.12f))
            .Scale(Base, 0.55f, One)
            .Rotate(Lid, 0, LidAngle(-118)).Rotate(Lid, 0.16f, LidAngle(-135)).Rotate(Lid, 0.55f, LidAngle(-118));
        // Scales the whole bag from its root, and the lid key keeps it open while it shrinks.
        var end = new AnimationClip("End", 0.6f)
            .Scale("", 0, One).Scale("", 0.2f, new Vector3(1.1f)).Scale("", 0.6f, new Vector3(0.001f), Ease.InBack)
            .Rotate(Lid, 0, LidAngle(-118));
        // One opening state, its clip built under the same name. It moves on to open breathing
        // when the clip has run out, or at once on Skip, with a slightly shorter blend.
        AnimatorState Open(string name, float shakeSeconds, int shakes) =>
            new(name)
            {
                Clip = OpenClip(name, shakeSeconds, shakes),
                Loop = false,
                Transitions =
            [
                new AnimatorTransition("BreathingOpen") { ExitTime = 1, Duration = 0.1f },
                new AnimatorTransition("BreathingOpen", AnimatorCondition.Trigger(Skip)) { Duration = 0.08f },
            ]
            };
        // Needs both the OpenBag trigger and a matching bag type.
        AnimatorTransition OpenBy(string to, ConditionMode mode, float type) =>
            new(to, AnimatorCondition.Trigger(BagOpeningAnimation.OpenBag),
                new AnimatorCondition(BagOpeningAnimation.BagTypeParameter, mode, type))
            { Duration = 0.05f };
        // The tests do not overlap: 0 is basic, 1 advance, and 2 or more pro. Each call makes a
        // new list, so the two shut breathing states do not share one.
        List<AnimatorTransition> OpenFromBreathing() =>
        [
            OpenBy("Open basic", ConditionMode.Equals, 0),
            OpenBy("Open advance", ConditionMode.Equals, 1),
            OpenBy("Open pro", ConditionMode.Greater, 1),
        ];
        // In Drop the pro transition stands before the basic one, which has no type condition and
        // would suit a pro bag as well. OpenBag is answered from the shut breathing states, and
        // ShowCard from open breathing or from Puff itself, so a quick second card restarts the
        // puff. BagDrop and EndSequence work from any state; BagDrop has no blend, so the bag is
        // at its full height at once.
        return new AnimatorController("Bag")
        {
            DefaultState = "Hidden",
            Parameters = ShowParameters(),
            States =
            [
                new("Hidden") { Clip = hidden, Loop = true },
                new("Drop")
                {
                    Clip = drop, Loop = false, Transitions =
                    [
                        new(BreathingPro, new AnimatorCondition(BagOpeningAnimation.BagTypeParameter,
                            ConditionMode.Greater, 1)) { ExitTime = 1, Duration = 0.15f },
                        new(BreathingBasic) { ExitTime = 1, Duration = 0.15f },
                    ],
                },
                new(BreathingBasic) { Clip = breatheBasic, Loop = true, Transitions = OpenFromBreathing() },
                new(BreathingPro) { Clip = breathePro, Loop = true, Transitions = OpenFromBreathing() },
                Open("Open basic", 0.15f, 1),
                Open("Open advance", 1.25f, 3),
                Open("Open pro", 1.85f, 5),
                new("BreathingOpen")
                {
                    Clip = breatheOpen, Loop = true, Transitions =
                    [
                        new("Puff", AnimatorCondition.Trigger(BagOpeningAnimation.ShowCard))
                            { Duration = 0.05f, CanTransitionToSelf = true },
                    ],
                },
                new("Puff")
                {
                    Clip = puff, Loop = false, Transitions =
                    [
                        new("BreathingOpen") { ExitTime = 1, Duration = 0.1f },
                        new("BreathingOpen", AnimatorCondition.Trigger(Skip)) { Duration = 0.08f },
                        new("Puff", AnimatorCondition.Trigger(BagOpeningAnimation.ShowCard))
                            { Duration = 0.05f, CanTransitionToSelf = true },
                    ],
                },
                new("End") { Clip = end, Loop = false },
            ],
            AnyStateTransitions =
            [
                new("Drop", AnimatorCondition.Trigger(BagOpeningAnimation.BagDrop)) { Duration = 0 },
                new("End", AnimatorCondition.Trigger(BagOpeningAnimation.EndSequence)) { Duration = 0.1f },
            ],
        };
    }

    /// <summary>What the show sets on the bag and its shadow: the type and the five triggers.</summary>
    static List<AnimatorParameter> ShowParameters() =>
    [
        new(BagOpeningAnimation.BagTypeParameter, AnimatorParameterType.Int),
        new(BagOpeningAnimation.BagDrop, AnimatorParameterType.Trigger),
        new(BagOpeningAnimation.OpenBag, AnimatorParameterType.Trigger),
        new(BagOpeningAnimation.ShowCard, AnimatorParameterType.Trigger),
        new(BagOpeningAnimation.EndSequence, AnimatorParameterType.Trigger),
        new(Skip, AnimatorParameterType.Trigger),
    ];

    /// <summary>Shut breathing: the belly swells and the lid lifts a little, <paramref name="depth"/> deep.</summary>
    static AnimationClip Breathe(string name, float seconds, float depth, float lidDegrees) =>
        new AnimationClip(name, seconds) { Loop = true }
            .Scale(Belly, 0, One).Scale(Belly, seconds / 2, new Vector3(1 + depth, 1 - depth / 2, 1 + depth))
            .Scale(Belly, seconds, One)
            .Move(Top, 0, new Vector3(0, 0.5f, 0)).Move(Top, seconds / 2, new Vector3(0, 0.5f + depth, 0))
            .Move(Top, seconds, new Vector3(0, 0.5f, 0))
            .Rotate(Lid, 0, LidAngle(0)).Rotate(Lid, seconds / 2, LidAngle(-lidDegrees)).Rotate(Lid, seconds, LidAngle(0));

    /// <summary>Shakes that grow, a crouch, then the burst: the lid flies open and the bag stretches up.</summary>
    static AnimationClip OpenClip(string name, float shakeSeconds, int shakes)
    {
        // The burst takes half a second whatever the shaking, so the openings last 0.65, 1.75 and
        // 2.35 s.
        var clip = new AnimationClip(name, shakeSeconds + 0.5f);
        clip.Rotate("", 0, Quaternion.Identity).Scale(Base, 0, One).Rotate(Lid, 0, LidAngle(0));
        for (var i = 1; i <= shakes; i++)
        {
            // Dividing by half a shake more than there are puts the last one before shakeSeconds
            // and leaves time to swing upright. With 1.25 s and 3 shakes they fall at about 0.36,
            // 0.71 and 1.07 s.
            var t = shakeSeconds * i / (shakes + 0.5f);
            // Sides alternate and the angle grows to 10 degrees at the last shake: for 3 shakes
            // about -5.3, 7.7 and -10 degrees. The 7f keeps the division from being done in whole
            // numbers.
            var swing = (i % 2 == 0 ? 1 : -1) * (3 + 7f * i / shakes) * MathF.PI / 180;
            clip.Rotate("", t, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, swing));
            // The lid rattles further open with each shake, reaching -6 degrees at the last.
            clip.Rotate(Lid, t, LidAngle(-6f * i / shakes));
        }
        // Upright and crouched at shakeSeconds, then the stretch and the lid's throw come almost
        // together. The closing keys, full size and the lid at -118, are the pose in which open
        // breathing starts.
        clip.Rotate("", shakeSeconds, Quaternion.Identity)
            .Scale(Base, shakeSeconds, Squash(0.78f)).Scale(Base, shakeSeconds + 0.14f, Squash(1.16f), Ease.OutQuad)
            .Scale(Base, shakeSeconds + 0.5f, One)
            .Rotate(Lid, shakeSeconds, LidAngle(-4)).Rotate(Lid, shakeSeconds + 0.16f, LidAngle(-135), Ease.OutQuad)
            .Rotate(Lid, shakeSeconds + 0.5f, LidAngle(-118));
        return clip;
    }

    /// <summary>
    /// The shadow follows the bag by timing alone: small while the bag is high, near full size at
    /// the landing, and widest at 0.5 s, when the bag is flattest.
    /// </summary>
    public static AnimatorController Shadow()
    {
        var hidden = new AnimationClip("Hidden", 0.1f).Scale("", 0, new Vector3(0.2f));
        var drop = new AnimationClip("Drop", 0.8f).Scale("", 0, new Vector3(0.2f))
            .Scale("", 0.42f, new Vector3(1.05f), Ease.InQuad).Scale("", 0.5f, new Vector3(1.15f, 1, 1.15f))
            .Scale("", 0.8f, One);
        var breathe = new AnimationClip("Breathe", 1.6f) { Loop = true }.Scale("", 0, One)
            .Scale("", 0.8f, new Vector3(1.04f, 1, 1.04f)).Scale("", 1.6f, One);
        // A widening that serves both the opening of the bag and the cards, since the shadow has
        // no separate opening clips.
        var puff = new AnimationClip("Puff", 0.5f).Scale("", 0, One).Scale("", 0.15f, new Vector3(1.15f, 1, 1.15f))
            .Scale("", 0.5f, One);
        var end = new AnimationClip("End", 0.6f).Scale("", 0, One).Scale("", 0.6f, new Vector3(0.001f));
        // Takes the same parameters as the bag, though no transition here tests the bag type.
        // OpenBag and ShowCard lead to Puff from any state, and Puff returns to Breathe when it
        // ends or on Skip.
        return new AnimatorController("Bag shadow")
        {
            DefaultState = "Hidden",
            Parameters = ShowParameters(),
            States =
            [
                new("Hidden") { Clip = hidden, Loop = true },
                new("Drop") { Clip = drop, Loop = false, Transitions = [new("Breathe") { ExitTime = 1 }] },
                new("Breathe") { Clip = breathe, Loop = true },
                new("Puff")
                {
                    Clip = puff, Loop = false, Transitions =
                    [
                        new("Breathe") { ExitTime = 1 },
                        new("Breathe", AnimatorCondition.Trigger(Skip)),
                    ],
                },
                new("End") { Clip = end, Loop = false },
            ],
            AnyStateTransitions =
            [
                new("Drop", AnimatorCondition.Trigger(BagOpeningAnimation.BagDrop)) { Duration = 0 },
                new("Puff", AnimatorCondition.Trigger(BagOpeningAnimation.OpenBag)) { Duration = 0.05f },
                new("Puff", AnimatorCondition.Trigger(BagOpeningAnimation.ShowCard)) { Duration = 0.05f },
                new("End", AnimatorCondition.Trigger(BagOpeningAnimation.EndSequence)) { Duration = 0.1f },
            ],
        };
    }

    /// <summary>
    /// The ring of spikes answers BagDrop alone. Burst has no transition back to Hidden, so the
    /// spikes stay out after it.
    /// </summary>
    public static AnimatorController Spikes()
    {
        var hidden = new AnimationClip("Hidden", 0.1f).Scale("", 0, Vector3.Zero);
        // The second zero key holds the ring shut until the bag lands at 0.42 s; without it the
        // spikes would grow during the fall. They overshoot to 1.15, settle at full size and draw
        // in a little.
        var burst = new AnimationClip("Burst", 1.4f).Scale("", 0, Vector3.Zero).Scale("", 0.42f, Vector3.Zero)
            .Scale("", 0.55f, new Vector3(1.15f), Ease.OutBack).Scale("", 0.9f, One).Scale("", 1.4f, new Vector3(0.9f));
        return new AnimatorController("Bag spikes")
        {
            DefaultState = "Hidden",
            Parameters =
            [
                new(BagOpeningAnimation.BagDrop, AnimatorParameterType.Trigger),
                new(Skip, AnimatorParameterType.Trigger),
            ],
            States = [new("Hidden") { Clip = hidden, Loop = true }, new("Burst") { Clip = burst, Loop = false }],
            AnyStateTransitions =
                [new("Burst", AnimatorCondition.Trigger(BagOpeningAnimation.BagDrop)) { Duration = 0 }],
        };
    }

    /// <summary>
    /// The flash starts on ShowCard, not on OpenBag, so it comes with a card rather than with the
    /// lid.
    /// </summary>
    public static AnimatorController Flash()
    {
        var hidden = new AnimationClip("Hidden", 0.1f).Scale("", 0, Vector3.Zero);
        // Swells to 1.4 within 0.08 s and then shrinks to nothing, which is the size Hidden holds,
        // so the unblended return at the end cannot be seen. Skip can come while it is still large
        // and therefore blends for 0.1 s.
        var flash = new AnimationClip("Flash", 0.7f).Scale("", 0, new Vector3(0.2f))
            .Scale("", 0.08f, new Vector3(1.4f), Ease.OutQuad).Scale("", 0.7f, Vector3.Zero, Ease.InQuad);
        return new AnimatorController("Card flash")
        {
            DefaultState = "Hidden",
            Parameters =
            [
                new(BagOpeningAnimation.ShowCard, AnimatorParameterType.Trigger),
                new(Skip, AnimatorParameterType.Trigger),
            ],
            States =
            [
                new("Hidden") { Clip = hidden, Loop = true },
                new("Flash")
                {
                    Clip = flash, Loop = false, Transitions =
                    [
                        new("Hidden") { ExitTime = 1, Duration = 0 },
                        new("Hidden", AnimatorCondition.Trigger(Skip)) { Duration = 0.1f },
                    ],
                },
            ],
            AnyStateTransitions =
                [new("Flash", AnimatorCondition.Trigger(BagOpeningAnimation.ShowCard)) { Duration = 0 }],
        };
    }
}
