using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Sets a builder's button: shown, in the look of its state, with its label and one click handler.
/// Red is danger, green the main action, orange the player's colour, grey looks disabled, blue any other.
/// </summary>
static class PopupButtons
{
    public static ButtonLook LookOf(GenericPopupBasicBuilder.ButtonState state) => state switch
    {
        GenericPopupBasicBuilder.ButtonState.RED => Look.Danger,
        GenericPopupBasicBuilder.ButtonState.GREEN => Look.Main,
        GenericPopupBasicBuilder.ButtonState.ORANGE => Look.Player,
        GenericPopupBasicBuilder.ButtonState.GREY => Look.Disabled,
        GenericPopupBasicBuilder.ButtonState.BLUE => Look.Other,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };

    public static ButtonLook LookOf(AttributeCardPopupBuilder.ButtonState state) => state switch
    {
        >= AttributeCardPopupBuilder.ButtonState.RED and <= AttributeCardPopupBuilder.ButtonState.GREY =>
            LookOf((GenericPopupBasicBuilder.ButtonState)(int)state),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };

    public static void Set(Node node, string text, ButtonLook look, Action onClick)
    {
        node.SetActive(true);
        node.Require<ButtonSkin>().Look = look;
        node.Children[0].Require<Text>().Content = text;
        node.Require<Button>().AddSingleEvent(onClick);
    }
}
