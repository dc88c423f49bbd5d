/// <summary>The magic chef's detail: the chef, its row in the list and the running island game.</summary>
public sealed record UIMagicInfoDto(MagicStoreKeeperData magic, UIMagicRow go, Restaurant.ShopGame? game);
