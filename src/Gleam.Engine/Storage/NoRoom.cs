namespace Gleam.Engine;

/// <summary>Tells a full disk by the system's own error, where a failure names only a write or a file that could not be made.</summary>
public static class NoRoom
{
    /// <summary>ENOSPC; on Windows ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL.</summary>
    public static bool IsSystemError(int error) => OperatingSystem.IsWindows() ? error is 39 or 112 : error == 28;

    /// <summary>.NET gives the system's error as the exception's result, on Windows inside an HRESULT.</summary>
    public static bool Caused(IOException failure) =>
        IsSystemError(OperatingSystem.IsWindows() ? failure.HResult & 0xFFFF : failure.HResult);
}
