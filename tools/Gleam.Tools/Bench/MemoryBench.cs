namespace Gleam.Tools; internal static class MemoryBench { public static IEnumerable<Measurement> Measure() => []; }
