using BenchmarkDotNet.Running;

// Every benchmark class in this assembly; pick with --filter, e.g. --filter '*Cube*'.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
