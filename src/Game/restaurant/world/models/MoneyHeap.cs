using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// The till's heap of coin stacks and note bundles on a shop's counter ("money"); its pieces are its first children,
/// filled in order, and "flyMoney" is the flying-money object, off until the collector takes the till.
/// </summary>
public sealed class MoneyHeap : Component
{
    private static readonly Color s_Gold = Color.FromHex(0xFFC928);
    private static readonly Color s_Note = Color.FromHex(0x58C46A);

    // Piece places in filling order: a row on the counter, then a second layer.
    private static readonly Vector3[] s_Places =
    [
        new(0, 0, 0), new(0.36f, 0, 0.05f), new(-0.36f, 0, -0.02f), new(0.18f, 0, -0.3f),
        new(-0.18f, 0, -0.3f), new(0.02f, 0.22f, -0.12f), new(0.3f, 0.22f, -0.2f), new(-0.28f, 0.22f, -0.18f),
    ];

    private readonly List<GameObject> m_Pieces = new();

    public IReadOnlyList<GameObject> Pieces => m_Pieces;

    public int ShownCount { get; private set; }

    public static MoneyHeap Build(Transform parent, Vector3 at)
    {
        Transform money = Group(parent, "money", at);
        var heap = money.GameObject.AddComponent<MoneyHeap>();
        for (int i = 0; i < s_Places.Length; i++)
        {
            bool coins = i % 3 != 1;
            var piece = coins
                ? Add(money, "coins", PrimitiveShape.Cylinder, s_Places[i] + new Vector3(0, 0.1f, 0), new Vector3(0.3f, 0.2f, 0.3f), s_Gold).GameObject
                : Add(money, "notes", PrimitiveShape.RoundedCube, s_Places[i] + new Vector3(0, 0.08f, 0), new Vector3(0.42f, 0.16f, 0.26f), s_Note, new Vector3(0, 20, 0)).GameObject;
            piece.SetActive(false);
            heap.m_Pieces.Add(piece);
        }
        CollectMoneyEffect.Build(money, "flyMoney", new Vector3(0, 0.3f, 0));
        return heap;
    }

    /// <summary>Shows the first ⌈fill × pieces⌉ pieces; fill is clamped to [0, 1].</summary>
    public void SetFill(float fill)
    {
        int count = (int)MathF.Ceiling(Math.Clamp(fill, 0f, 1f) * m_Pieces.Count);
        if (count == ShownCount)
            return;
        for (int i = 0; i < m_Pieces.Count; i++)
            m_Pieces[i].SetActive(i < count);
        ShownCount = count;
    }
}
