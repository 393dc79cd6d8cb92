using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Core;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Game.Core;

/// <summary>
/// The percentage bar of the loading scene and of the match's rejoin screen. It runs for a set time rather than
/// tracking real work: a free run while the scene starts, then a full run that raises the event given to
/// <see cref="LoadingBarAnim"/> when it completes on the loading scene.
/// </summary>
public sealed class LoadingScreenBar : Component
{
    /// <summary>The entry of the "Language" table that comes before the percentage.</summary>
    public const string LoadingKey = "LOADING";

    const float LoadingSceneSeconds = 3;
    const float FreeLoadMinSeconds = 2;
    const float FreeLoadMaxSeconds = 2.5f;

    /// <summary>How long before its end <see cref="RemoveLoadingScreen"/> puts the bar.</summary>
    const float RemoveLeadSeconds = 0.2f;

    public Text? loadingText;
    Image? fill;
    float timeToLoadScene;
    float freeLoadingTime;
    float elapsedTime;
    bool showLoadingAnim;
    bool barFilled;
    bool freeLoading;
    ActionManager? gameStartEvent;

    public float FillAmount => fill?.FillAmount ?? 0;
    public bool BarFilled => barFilled;

    protected override void OnEnable()
    {
        showLoadingAnim = false;
        elapsedTime = 0;
        freeLoading = true;
        fill = Node.Children.Count > 0 ? Node.Children[0].Get<Image>() : null;
    }

    public void StartFreeLoad()
    {
        var spread = FreeLoadMaxSeconds - FreeLoadMinSeconds;
        freeLoadingTime = FreeLoadMinSeconds + (float)World.Random.NextDouble() * spread;
        timeToLoadScene = LoadingSceneSeconds;
    }

    public void LoadingBarAnim(ActionManager evt)
    {
        gameStartEvent = evt;
        showLoadingAnim = true;
        switch (Scene())
        {
            case Scenes.LOADING:
                timeToLoadScene = LoadingSceneSeconds;
                freeLoadingTime = Constants.barFillSeconds;
                break;
            case Scenes.GAME_PLAY:
                timeToLoadScene = Constants.rejoiningBarFill;
                freeLoadingTime = Constants.rejoinFreeBarFill;
                elapsedTime = 0;
                break;
        }
    }

    /// <summary>Lets the bar complete within a fifth of a second.</summary>
    public void RemoveLoadingScreen() => elapsedTime = timeToLoadScene - RemoveLeadSeconds;

    public void ResetBar() => elapsedTime = 0;

    protected override void Update()
    {
        if (showLoadingAnim)
        {
            if (elapsedTime < timeToLoadScene) FillStep();
            else
            {
                showLoadingAnim = false;
                barFilled = true;
                Finish();
            }
        }
        if (freeLoading)
        {
            // Both runs may step in one frame, which advances the bar twice.
            if (elapsedTime < freeLoadingTime) FillStep();
            else freeLoading = false;
        }
    }

    void FillStep()
    {
        var loading = LanguageTable.Get(LoadingKey);
        elapsedTime += Time.DeltaTime;
        if (fill == null) return;
        fill.FillAmount = elapsedTime / timeToLoadScene;
        if (loadingText != null) loadingText.Content = loading + (int)(fill.FillAmount * 100) + "%";
    }

    void Finish()
    {
        switch (Scene())
        {
            case Scenes.LOADING:
                gameStartEvent?.SafeInvoke();
                break;
            case Scenes.GAME_PLAY:
                Node.Parent?.SetActive(false);
                break;
        }
    }

    static Scenes? Scene() => GameSceneManager.Instance?.ActiveScene;
}
