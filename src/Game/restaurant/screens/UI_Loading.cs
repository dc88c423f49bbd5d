using com.tavrin;
using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>The restaurant's loading screen: a bar that fills and reports when it is done.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Loading : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Loading/prefab/UI_Loading";
    public const float FillSeconds = 1.5f;

    private UIImage m_Fill = null!;
    private bool m_Finishing;

    public bool Finished { get; private set; }

    protected override void BuildLayout()
    {
        var background = Root.Add(new UIImage("Background") { Color = Color.FromHex(0x4FC3F7), GradientColor = Color.FromHex(0x0288D1) });
        background.Stretch();
        UIBuild.Icon(Root, "Logo", Icons.Island, 0.5f, 0.4f, 0, 0, 360);
        var track = Root.Add(new UIImage("Track") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = new Color(1, 1, 1, 0.3f) });
        track.Place(0.5f, 0.75f, 0, 0, 700, 40);
        m_Fill = track.Add(new UIImage("Fill") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = UIStyle.Gold, FillAmount = 0f });
        m_Fill.Stretch();
    }

    /// <summary>Everything is loaded: the bar fills up and then reports finished.</summary>
    public void Finish()
    {
        if (m_Finishing)
            return;
        m_Finishing = true;
        GameEntry.Tween.To(() => m_Fill.FillAmount, v => m_Fill.FillAmount = v, 1f, FillSeconds).OnComplete(() => Finished = true);
    }
}
