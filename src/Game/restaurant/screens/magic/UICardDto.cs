namespace Orvanta.Game.Screens;

/// <summary>The loading form's data: 1 when an island restart opened it, and the beans that restart gave.</summary>
public readonly record struct UICardDto(int isLoading, int magicBean);
