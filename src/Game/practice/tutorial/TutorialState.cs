namespace Penalty.Game.Tutorial;

/// <summary>The moments a tutorial caption can speak of.</summary>
public enum TutorialState
{
    Start = 0,
    Shoot = 1,
    SecondShoot = 2,
    ThirdShoot = 3,
    ShootOver = 4,
    ShootOverNeg = 5,
    KeeperSetup = 6,
    KeeperSaveInfo = 7,
    Save = 8,
    End = 9,
    CameraSwap = 10,
    Idle = 11,
}
