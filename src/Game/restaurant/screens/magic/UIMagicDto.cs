/// <summary>The magic screen's data: the running island game.</summary>
public sealed record UIMagicDto(Restaurant.ShopGame? game);
