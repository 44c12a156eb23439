/*
 * Reveals the splash pieces, then runs two routines side by side: StartServices starts the
 * services and LoadMap builds the map scene. They meet in sdk_progress, which LoadMap waits on.
 * Once both are done, the scene changer closes its cover and the map is activated behind it.
 */
namespace Gleam.Game;

// The services start while the map is built; each fills half of the bar.
public sealed partial class StartUp
{
    /// <summary>Seconds after which the game goes on without the services that are not ready.</summary>
    const float SDK_BUDGET = 3;

    float sdk_progress;

    public void LoadAsync() => Node.StartRoutine(RevealAndLoad());

    IEnumerable<Wait> RevealAndLoad()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        Breadcrumb("ShowSpritesOnce 1");
        for (int i = 0; i < once.Count; i++)
        {
            Breadcrumb($"ShowSpritesOnce 1_{i}_0");
            once[i].SetActive(true);
            yield return Wait.Frame;
            Breadcrumb($"ShowSpritesOnce 1_{i}_1");
            yield return Wait.Frame;
        }

        Breadcrumb("ShowSpritesOnce 2");
        yield return Wait.Frame;
        yield return Wait.Frame;
        Breadcrumb("ShowSpritesOnce 3");
        Node.StartRoutine(StartServices());
        Node.StartRoutine(LoadMap());
    }

    /// <summary>
    /// Ends when both services are ready, half a point each, or when the budget runs out. Either
    /// way progress ends at 1, so a service that never answers cannot hold LoadMap back.
    /// </summary>
    IEnumerable<Wait> StartServices()
    {
        var sdk = SDKManager.Get();
        for (float budget = SDK_BUDGET; budget > 0; budget -= Time.Delta)
        {
            StartNextService(sdk);
            sdk_progress = (sdk.fire_base_ready ? 0.5f : 0) + (sdk.fb is { init_finish: true } ? 0.5f : 0);
            if (sdk_progress >= 1) break;
            yield return Wait.Frame;
        }
        sdk_progress = 1;
    }

    static void StartNextService(SDKManager sdk)
    {
        // At most one service starts per call, and the later ones wait until Firebase is ready and
        // the device allows it.
        if (!sdk.fire_base_init) sdk.InitFireBase();
        else if (!sdk.fire_base_ready || !sdk.device_can_init) return;
        else if (!sdk.init_kochava) sdk.InitAttribution();
        else if (sdk.fb is null) sdk.InitSocial();
    }

    IEnumerable<Wait> LoadMap()
    {
        var load = Stage.LoadSceneAsync(SceneNames.LEVEL_MAP);
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.Built || sdk_progress < 1)
        {
            loading_bar.Value = (Mathf.Clamp01(load.Progress / SceneLoad.Built) + sdk_progress) / 2;
            yield return Wait.Frame;
        }

        loading_bar.Value = 1;
        var changer = SceneChanger.Get();
        // The override replaces the changer's own switch, which would load the map a second time,
        // so the scene name must be set here.
        changer.ChangeScene(SceneNames.LEVEL_MAP, override_on_finish_show: () =>
        {
            changer.current_scene_name = SceneNames.LEVEL_MAP;
            load.AllowActivation = true;
        });
    }
}
