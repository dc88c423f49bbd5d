/// <summary>
/// Lets listeners follow level-ups through an event carrying an int.
/// </summary>
public interface ILevelUpEvent
{
    event EventHandler<int>? OnLevelUp;
}
