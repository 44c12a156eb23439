using System.Diagnostics.CodeAnalysis;

/// <summary>The runtime calls this before the game's Main when the tool's assembly is named in DOTNET_STARTUP_HOOKS.</summary>
[SuppressMessage("Design", "CA1050", Justification = "The runtime looks for this type by its name, outside every namespace.")]
internal static class StartupHook
{
    public static void Initialize() => Gleam.Tools.WindowPilot.Install();
}
