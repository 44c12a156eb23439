namespace Gleam.Tools; internal static class MemoryBench { public static IEnumerable<Figure> Measure() => []; }
