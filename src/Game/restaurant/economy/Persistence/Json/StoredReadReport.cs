using Orvanta.Engine.Core;

namespace Orvanta.Game.Economy;

/// <summary>What one read of a stored record had to change to read it: each change is logged as it is found.</summary>
public sealed class StoredReadReport(string record)
{
    /// <summary>Something was brought into range, fell back to its default or was dropped.</summary>
    public bool Damaged { get; private set; }

    public void Repaired(string what, string stored, string readAs)
    {
        Damaged = true;
        Log.Warning("[{0}]Stored {1} = {2} is damaged; read as {3}.", record, what, stored, readAs);
    }
}
