// Benchmarks of the engine, run in Release: dotnet run -c Release --project bench/Kendara.Bench [-- NAME...]
//
// A case is a class whose name ends in "Bench" with a public static Run() that measures through
// Harness.Measure (FrameBench, DrawListBench, ...). Cases are found here by that shape and run
// in name order, so adding one is adding its file. With names given, only the cases whose class
// name contains one of them run.
using System.Reflection;
using Kendara.Bench;

var cases = typeof(Harness).Assembly.GetTypes()
    .Where(t => t.Name.EndsWith("Bench", StringComparison.Ordinal) && t.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) != null)
    .OrderBy(t => t.Name, StringComparer.Ordinal)
    .ToList();

Harness.PrintHeader();
foreach (var type in cases)
{
    if (args.Length > 0 && !args.Any(a => type.Name.Contains(a, StringComparison.OrdinalIgnoreCase))) continue;
    type.GetMethod("Run", Type.EmptyTypes)!.Invoke(null, null);
}
