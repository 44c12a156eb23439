namespace Gleam.Game;

/// <summary>
/// The phone's services as the game sees them. Each defaults to a desktop stand-in that keeps whatever it records in the given
/// files, so nothing leaves the machine. A host supplies its own set among the run's services.
/// </summary>
public sealed class PlatformServices(IDataFiles files)
{
    static readonly RunLocal<PlatformServices> in_memory = new(() => new PlatformServices(new MemoryFiles()));

    public static PlatformServices Current => Run.Current.Host.Services.Find<PlatformServices>() ?? in_memory.Value;

    public IDevice Device { get; init; } = new DesktopDevice();

    public IStore Store { get; init; } = new DesktopStore();

    public IAdNetwork Adverts { get; init; } = new DesktopAdNetwork();

    public IAnalytics Analytics { get; init; } = new FileAnalytics(files);

    public IRemoteConfig RemoteConfig { get; init; } = new FileRemoteConfig(files);

    public ICrashLog CrashLog { get; init; } = new FileCrashLog(files);

    public IAttribution Attribution { get; init; } = new FileAttribution(files);

    public INotifications Notifications { get; init; } = new FileNotifications(files);

    public ISocialService Social { get; init; } = new PassphraseSignIn(files);

    public IShareSheet ShareSheet { get; init; } = new ClipboardShareSheet();

    public IReviewPrompt Review { get; init; } = new DesktopReviewPrompt(files);
}
