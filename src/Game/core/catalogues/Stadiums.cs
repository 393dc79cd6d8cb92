/*
 * Turns a stadium number into the addresses that dress it. The lists run in parallel, so one
 * index, in the order USA, Brazil, Spain, England, picks the prefab and its pictures, while the
 * materials are single addresses with no stadium index. StadiumAssets builds the first five
 * picture lists once, when the class initialises, by putting stadiumFolder before each name.
 */
namespace Penalty.Game.Core;

/// <summary>Addresses of the stadiums and of their materials and textures, by stadium 0 to 3.</summary>
public static class Stadiums
{
    public static readonly IReadOnlyList<string> STADIUMS =
        [Prefabs.usaStadium, Prefabs.brazilStadium, Prefabs.spainStadium, Prefabs.englandStadium];

    public const string advertMat = "Assets/Environment/Material/Adverts.mat";
    public const string staticCrowdMat = "Assets/Environment/Material/Static_Crowd.mat";
    public const string stadiumBase = "Assets/Environment/Material/StadiumBaseMat.mat";
    /// <summary>The crowd has a material of its own: its picture must not land on the stands.</summary>
    public const string crowdMat = "Assets/Environment/Material/crowd_Material.mat";
    public const string staticShadow = "Assets/Environment/Material/Shadows.mat";
    public const string singleFlag = "Assets/Prefabs/Models/Flag/Textures/flag_single.mat";

    public const string stadiumFolder = NonRetina.stadiumFolder;
    public const string advertsFolder = "Assets/AddressableAssets/StadiumAssets/";

    public static readonly IReadOnlyList<string> baseTexture = StadiumAssets.BaseTexture(stadiumFolder);
    public static readonly IReadOnlyList<string> stadiumSeats = StadiumAssets.Seats(stadiumFolder);
    public static readonly IReadOnlyList<string> crowdTexture = StadiumAssets.Crowd(stadiumFolder);
    public static readonly IReadOnlyList<string> singlePoleFlag = StadiumAssets.SinglePoleFlag(stadiumFolder);
    /// <summary>
    /// Indexes 1 to 3 give the same brazil_shadow address; only stadium 0 has its own.
    /// </summary>
    public static readonly IReadOnlyList<string> shadowTexture = StadiumAssets.Shadow(stadiumFolder);

    /// <summary>
    /// Stadiums 0 to 2 share one picture from advertsFolder; stadium 3 takes its own from
    /// stadiumFolder, named without a file extension.
    /// </summary>
    public static readonly IReadOnlyList<string> advertisementTexture =
    [
        advertsFolder + "adverts_usa_texture.jpg", advertsFolder + "adverts_usa_texture.jpg",
        advertsFolder + "adverts_usa_texture.jpg", stadiumFolder + "adverts_old_texture",
    ];
}
