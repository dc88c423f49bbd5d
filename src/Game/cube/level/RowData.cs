namespace com.tavrin.Orvanta;

/// <summary>One row of a face, West cell first.</summary>
public sealed class RowData
{
    public int[]? points;
}
