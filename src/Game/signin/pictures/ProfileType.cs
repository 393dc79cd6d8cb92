namespace Penalty.Game.SignIn;

/// <summary>Where the player's own picture comes from, stored as an integer under "profile_status".</summary>
public enum ProfileType
{
    /// <summary>No picture of the player's own: a built-in face or the default picture shows.</summary>
    Default = 0,
    /// <summary>Uploaded to the picture store.</summary>
    S3 = 1,
    /// <summary>Being brought over from the social login and not uploaded yet.</summary>
    Facebook = 2,
}
