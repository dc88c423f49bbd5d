namespace Orvanta.RedeemService;

/// <summary>The records list in the shape the game reads: code 200, a message and the rows, newest first.</summary>
public sealed record RecordsAnswer(int Code, string Message, IReadOnlyList<RecordRow> Data);
