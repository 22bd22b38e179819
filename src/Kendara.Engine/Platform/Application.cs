namespace Kendara.Engine;

/// <summary>The application as a whole: quitting, opening web pages, settings of the deployment.</summary>
public static class Application
{
    public static bool isPlaying => Runtime.CurrentOrNull != null;
    public static string persistentDataPath => Runtime.Current.Options.DataDirectory ?? "";

    /// <summary>Asks the platform to end the application after this frame.</summary>
    public static void Quit()
    {
        var rt = Runtime.Current;
        rt.QuitRequested = true;
        rt.Platform.Quit();
    }

    /// <summary>
    /// Opens a web page. Only absolute http and https addresses are passed on (as a single
    /// argument to the desktop's opener); anything else is refused with a log line.
    /// </summary>
    public static void OpenURL(string? url)
    {
        if (!IsWebAddress(url))
        {
            Debug.LogWarning($"Refused to open '{url}': only http and https addresses are opened");
            return;
        }
        Runtime.Current.Platform.OpenUrl(url!);
    }

    public static bool IsWebAddress(string? url) =>
        url != null
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host)
        && !url.Any(char.IsControl);

    /// <summary>A setting of the deployment (ad unit ids, the privacy page), or the fallback.</summary>
    public static string Setting(string key, string fallback = "") =>
        Runtime.Current.Options.Settings.TryGetValue(key, out var v) ? v : fallback;
}
