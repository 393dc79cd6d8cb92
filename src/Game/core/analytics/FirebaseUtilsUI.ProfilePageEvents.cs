using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The profile popup.</summary>
    public static class ProfilePageEvents
    {
        /// <summary>0 name only, 1 picture only, 2 both, 3 no change.</summary>
        public static void UserProfileChanged(int nameImageEditType, string? nameChangeTo, string? nameChangeFrom) =>
            Event(E.USER_PROFILE_CHANGE_EVENT).AddParam(P.NAME_IMAGE_EDIT, nameImageEditType)
                .AddParam(P.NAME_CHANGE_TO, nameChangeTo).AddParam(P.NAME_CHANGE_FROM, nameChangeFrom).Log();
    }
}
