using Penalty.Engine;
using Penalty.Services.Attribution;

namespace Penalty.Game.Ads;

/// <summary>Starts the install-attribution service when it starts; the ad services then report revenue to it.
/// </summary>
public sealed class AttributionManager : Component
{
    /// <summary>The app's token, a setting: 12 lower-case letters and digits.</summary>
    public const string AppTokenSetting = "attribution_app_token";

    const string DefaultAppToken = "pd7k2m9q4x1c";

    public static AttributionManager Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No running world");
            if (world.Find<AttributionManager>() is { } live) return live;
            var node = world.Persistent.Add(new Node(nameof(AttributionManager)));
            return node.Add(new AttributionManager());
        }
    }

    protected override void Start() => InitializeAttribution();

    public void InitializeAttribution()
    {
        var token = World.TryService<Engine.Settings>()?.GetString(AppTokenSetting, DefaultAppToken) ?? DefaultAppToken;
        AdServices.Of(World).Attribution.Start(new AttributionConfig(token, "production", "verbose", true));
    }
}
