using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>
/// The coins that fly off a till towards the collector ("flyMoney"): a stream whose length, speed and density follow
/// the collector's collecting time, so a quick collector gets a short, fast, dense stream. The object switches
/// itself off two seconds after it was played.
/// </summary>
public sealed class CollectMoneyEffect : Component
{
    public const float OffAfterSeconds = 2f;
    private const int CoinCount = 32;

    private static readonly Color s_Gold = Color.FromHex(0xFFC928);

    // The coins stay in the tree and only their drawing is switched, so a stream changes no object's activity.
    private readonly MeshRenderer[] m_Coins = new MeshRenderer[CoinCount];
    private readonly float[] m_Age = new float[CoinCount];
    private Vector3 m_Heading;
    private float m_Emitting;
    private float m_ToEmit;
    private float m_OffIn;

    /// <summary>The stream's settings for a collecting time, with k = duration ÷ 3 (factors clamped to [0, 1]).</summary>
    public readonly record struct Settings(float Duration, float StartSpeed, float StartLifetime, int EmissionRate)
    {
        public static Settings For(float collectSeconds)
        {
            float k = collectSeconds / 3f;
            float speed = Lerp(8f, 45f, 1f - k);
            return new Settings(Lerp(1.1f, 1.9f, k) - 0.7f, speed, 5f / speed, (int)MathF.Ceiling(Lerp(25f, 50f, 1f - k)));
        }

        private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
    }

    public Settings Current { get; private set; }

    public int FlyingCount { get; private set; }

    public static CollectMoneyEffect Build(Transform parent, string name, Vector3 at)
    {
        Transform group = Group(parent, name, at);
        var effect = group.GameObject.AddComponent<CollectMoneyEffect>();
        for (int i = 0; i < CoinCount; i++)
        {
            effect.m_Coins[i] = Add(group, "flyCoin", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.24f, 0.05f, 0.24f), s_Gold, new Vector3(70, 0, 0), lit: false);
            effect.m_Coins[i].Enabled = false;
        }
        group.GameObject.SetActive(false);
        return effect;
    }

    /// <summary>Turns the stream towards a world point and starts it for a collecting time.</summary>
    public void Play(Vector3 target, float collectSeconds)
    {
        Current = Settings.For(collectSeconds);
        Vector3 towards = target - Transform.Position;
        m_Heading = towards.LengthSquared() > 1e-6f ? Vector3.Normalize(towards) : Vector3.UnitY;
        m_Emitting = Current.Duration;
        m_ToEmit = 0f;
        m_OffIn = OffAfterSeconds;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (m_Emitting > 0f)
        {
            m_Emitting -= dt;
            m_ToEmit += Current.EmissionRate * dt;
            for (; m_ToEmit >= 1f; m_ToEmit -= 1f)
                Emit();
        }
        for (int i = 0; i < CoinCount; i++)
        {
            MeshRenderer coin = m_Coins[i];
            if (!coin.Enabled)
                continue;
            m_Age[i] += dt;
            if (m_Age[i] >= Current.StartLifetime)
            {
                coin.Enabled = false;
                FlyingCount--;
                continue;
            }
            coin.Transform.Position += m_Heading * (Current.StartSpeed * dt);
        }
        m_OffIn -= dt;
        if (m_OffIn <= 0f)
            Stop();
    }

    private void Emit()
    {
        for (int i = 0; i < CoinCount; i++)
        {
            MeshRenderer coin = m_Coins[i];
            if (coin.Enabled)
                continue;
            m_Age[i] = 0f;
            coin.Transform.LocalPosition = Vector3.Zero;
            coin.Enabled = true;
            FlyingCount++;
            return;
        }
    }

    private void Stop()
    {
        m_Emitting = 0f;
        for (int i = 0; i < CoinCount; i++)
            m_Coins[i].Enabled = false;
        FlyingCount = 0;
        GameObject.SetActive(false);
    }
}
