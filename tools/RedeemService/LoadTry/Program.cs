using System.Globalization;
using Orvanta.RedeemService.LoadTry;

// dotnet run -c Release --project tools/RedeemService/LoadTry -- --database-url URL [--instances 1,2,3] [--clients 200] [--redemptions 5000] [--cores-per-instance N]
var options = args.Chunk(2).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
if (!options.TryGetValue("--database-url", out var databaseUrl))
{
    Console.Error.WriteLine("usage: --database-url CONNECTION_STRING [--instances 1,2,3] [--clients 200] [--redemptions 5000] [--cores-per-instance N] [--service RedeemService.dll]");
    return 2;
}
var counts = options.GetValueOrDefault("--instances", "1,2,3").Split(',').Select(int.Parse).ToList();
var clients = int.Parse(options.GetValueOrDefault("--clients", "200"), CultureInfo.InvariantCulture);
var redemptions = int.Parse(options.GetValueOrDefault("--redemptions", "5000"), CultureInfo.InvariantCulture);
// Instance i runs on cores i*N to i*N+N-1; without the option every instance may use every core.
int? coresPerInstance = options.TryGetValue("--cores-per-instance", out var cores) ? int.Parse(cores, CultureInfo.InvariantCulture) : null;
// The service built in the same configuration as this tool: .../LoadTry/bin/Release/net10.0/ beside .../RedeemService/bin/Release/net10.0/.
var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/'));
var serviceDll = options.GetValueOrDefault("--service",
    Path.GetFullPath(Path.Combine(here.FullName, "../../../../bin", here.Parent!.Name, here.Name, "RedeemService.dll")));

Console.WriteLine("instances  redemptions  requests  seconds  requests/s  p50 ms  p99 ms  failed  unseen  lost  doubled");
foreach (var count in counts)
{
    var instances = new List<ServiceProcess>();
    try
    {
        for (var i = 0; i < count; i++)
            instances.Add(await ServiceProcess.StartAsync(serviceDll, databaseUrl,
                coresPerInstance is { } n ? $"{i * n}-{i * n + n - 1}" : null, CancellationToken.None));
        var addresses = instances.Select(instance => instance.BaseAddress).ToList();
        // A first, shorter try warms the new processes up; only the second is counted.
        await new LoadTry(addresses, clients, redemptions / 10).RunAsync(CancellationToken.None);
        var load = new LoadTry(addresses, clients, redemptions);
        var result = await load.RunAsync(CancellationToken.None);
        var tally = await StoredTally.CountAsync(databaseUrl, load, result, CancellationToken.None);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count,9}  {redemptions,11}  {result.Requests,8}  {result.Seconds,7:0.00}  {result.RequestsPerSecond,10:0}  {result.MedianMs,6:0.0}  {result.P99Ms,6:0.0}  {result.Failed,6}  {result.Unseen,6}  {tally.Lost,4}  {tally.Doubled,7}"));
    }
    finally
    {
        foreach (var instance in instances)
            await instance.DisposeAsync();
    }
}
return 0;
