using Orvanta.Engine.DataTables;

namespace com.tavrin.Orvanta;

/// <summary>A level-config table row kept for the table registry; levels come from their JSON files, so it reads no line.</summary>
public sealed class DrCubeGameLevelConfig : DataRowBase
{
    public override int Id => 0;

    public override bool ParseDataRow(string dataRowString, object? userData) => false;
}
