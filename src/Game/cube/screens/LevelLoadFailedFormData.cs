namespace com.tavrin.Orvanta;

/// <summary>What the missing-level popup offers: the level that failed and whether a next level exists.</summary>
public sealed class LevelLoadFailedFormData : UGuiForm.UGuiFormData
{
    public int level;
    public bool canSkip;
    public Action? retry;
    public Action? skip;
}
