namespace com.tavrin.Orvanta;

/// <summary>A level's news for its owner: "gameOver" when the win sequence starts, "end" when the level is over.</summary>
public delegate void GameEventDelegate(string eventname);
