using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>A progress bar with a percentage label and, when known, the download's size.</summary>
public sealed class ProgressBar : Component
{
    int totalDownloadSizeInMB;
    float percentComplete;

    /// <summary>The bar's fill, 0 to 1.</summary>
    public Image? slider;

    public Text? percentLabel;

    /// <summary>Megabytes to download; 0 leaves the size off the label.</summary>
    public int TotalDownloadSizeInMB
    {
        get => totalDownloadSizeInMB;
        set
        {
            totalDownloadSizeInMB = value;
            UpdatePercentDisplay();
        }
    }

    /// <summary>0 to 1.</summary>
    public float PercentComplete
    {
        get => percentComplete;
        set
        {
            percentComplete = value;
            UpdatePercentDisplay();
        }
    }

    protected override void Start()
    {
        TotalDownloadSizeInMB = 0;
        PercentComplete = 0;
    }

    public void UpdatePercentDisplay()
    {
        if (slider != null) slider.FillAmount = percentComplete;
        var percent = (percentComplete * 100).ToString("F1", CultureInfo.InvariantCulture);
        if (percentLabel == null) return;
        percentLabel.Content = totalDownloadSizeInMB != 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}% - {1}MB", percent, totalDownloadSizeInMB)
            : string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }
}
