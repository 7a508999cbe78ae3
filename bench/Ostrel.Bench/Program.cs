using System.Reflection;

// Runs the benchmarks: every public static Run() of a type in this assembly; arguments choose by type name.
var benches = typeof(Program).Assembly.GetTypes()
    .Where(t => t.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) != null)
    .OrderBy(t => t.FullName)
    .ToList();
var chosen = args.Length == 0
    ? benches
    : benches.Where(t => args.Any(a => t.FullName!.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine("no benchmark matches; known: " + string.Join(", ", benches.Select(b => b.Name)));
    return 2;
}
foreach (var t in chosen)
{
    Console.WriteLine($"== {t.Name}");
    t.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)!.Invoke(null, null);
}
return 0;

internal partial class Program { }
