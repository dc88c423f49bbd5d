using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>The amount that floats up from a till when a visitor pays: a golden label on the root object.</summary>
public static class BillMoneyTextModel
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "bill_money");
        var text = root.AddComponent<WorldText>();
        text.WorldHeight = 0.7f;
        text.MinPixelHeight = 14f;
        text.Color = Color.FromHex(0xFFE066);
        text.OutlineColor = Color.FromHex(0x7A4A00);
        text.Text = "+0";
        return root;
    }
}
