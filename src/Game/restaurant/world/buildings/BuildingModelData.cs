namespace Restaurant;

/// <summary>What a building model entity is shown with: its asset, its shop, and whether it opens with the effect.</summary>
public sealed record BuildingModelData(string AssetPath, Shop shop, bool showEff);
