using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Core;

public static class ExtensionMethods
{
    /// <summary>Leaves <paramref name="onClickEvent"/> as the button's only code listener; listeners wired where
    /// the screen is authored stay.</summary>
    public static void AddSingleEvent(this UiEvent e, Action onClickEvent)
    {
        e.RemoveAllListeners();
        e.AddListener(onClickEvent);
    }

    /// <summary>A new text with the same characters; an absent text stays absent.</summary>
    public static string? DeepCopy(this string? value) => value == null ? null : new string(value.AsSpan());

    /// <summary>Values copy themselves; an object is returned as the same object.</summary>
    public static T DeepCopy<T>(this T value) => value;

    /// <summary>A new list holding the same elements (objects are shared with the source), or none.</summary>
    public static List<T>? DeepCopy<T>(this List<T>? list) => list?.Select(DeepCopy).ToList();

    public static void SafeInvoke(this Action? e) => e?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? e, T argument) => e?.Invoke(argument);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? e, T1 first, T2 second) => e?.Invoke(first, second);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 X_Z(this Vector3 v) => new(v.X, 0, v.Z);

    public static Vector3 VectorUp(float y) => Vector3.UnitY * y;

    public static Vector3 VectorRight(float x) => Vector3.UnitX * x;

    /// <summary>
    /// Turns <paramref name="t"/> to look at <paramref name="position"/> and returns Euler angles that follow the
    /// new rotation only on the axes whose <paramref name="clamp01"/> component is at least 1 in size; the other
    /// axes keep the old angles. The caller assigns the result.
    /// </summary>
    public static Vector3 LookAtClamp(this Node t, Vector3 position, Vector3 clamp01)
    {
        var old = EulerAngles.FromRotation(t.Rotation);
        var direction = position - t.Position;
        if (direction.LengthSquared() > 0) t.Rotation = EulerAngles.LookRotation(direction, Vector3.UnitY);
        var now = EulerAngles.FromRotation(t.Rotation);
        var f = new Vector3(Factor(clamp01.X), Factor(clamp01.Y), Factor(clamp01.Z));
        return f * now + (Vector3.One - f) * old;
    }

    /// <summary>The item toast of an owned consumable: its name, its picture and how many. A number outside the
    /// table gives an empty name and no picture.</summary>
    public static ItemNotificationData GetItemNotificationData(this ConsumableObject consumable)
    {
        var id = consumable.consumableId;
        var names = UIConstants.Consumables.SpecialSkillNames;
        var name = id >= 0 && id < names.Count ? names[id] : "";
        return new ItemNotificationData(name, CatalogAssets.Load<Sprite>(NonRetina.GetConsumableImage(id)),
            consumable.consumableCount);
    }

    static float Factor(float component) => MathF.Truncate(MathF.Min(MathF.Abs(component), 1));
}
