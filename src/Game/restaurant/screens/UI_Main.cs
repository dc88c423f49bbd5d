using com.tavrin;
using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>The restaurant's main screen; its back button ends the trip to the island.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Main : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Main/prefab/UI_Main";

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, "DefaultGroup");

    protected override void BuildLayout()
    {
        UIBuild.IconButton(Root, "Back", Icons.Back, UIStyle.Header, 0f, 0f, 90, 120, 120, GoBack);
        UIBuild.Label(Root, "IslandName", "Sunny Island", 56, Color.White, 0.5f, 0f, 0, 120, 600, 90, bold: true).OutlineColor = UIStyle.HeaderDark;
    }

    public void GoBack()
    {
        if (GameEntry.Procedure.CurrentProcedure is Restaurant.ProcedurePlay play)
            play.finished = true;
    }
}
