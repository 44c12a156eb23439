namespace Gleam.Game;

/// <summary>The two canvases that hold every popup and every screen for the whole run.</summary>
public sealed class PanelsCanvas
{
    public readonly Node popups = CreateCanvas("panels_canvas", DrawOrders.POPUPS);
    public readonly Node screens = CreateCanvas("screens_canvas", DrawOrders.SCREENS);

    /// <summary>Builds and initialises all panels on the first call.</summary>
    public static PanelsCanvas Get()
    {
        if (Singleton<PanelsCanvas>.Instance is { } existing) return existing;

        var canvases = Singleton<PanelsCanvas>.Instance = new PanelsCanvas();
        Stage.Add(FingerPressEffect.Create());

        var dimmer = PanelBlocker.Create();
        canvases.popups.With(dimmer);
        PanelBase.blocker[PanelBase.POPUPS] = dimmer.Get<PanelBlocker>();

        foreach (var build in PanelCatalog.Popups) canvases.Install(build(), PanelBase.POPUPS);
        foreach (var build in PanelCatalog.Screens) canvases.Install(build(), PanelBase.SCREENS);
        return canvases;
    }

    /// <summary>Puts a panel's tree on a canvas, hidden, and initialises the panel.</summary>
    public PanelBase Install(Node layout, int canvas_id)
    {
        var canvas = canvas_id == PanelBase.POPUPS ? popups : screens;
        canvas.With(layout.Hidden());

        var panel = layout.Get<PanelBase>();
        panel.Init(canvas_id, canvas.Get<Canvas>().SortingOrder);
        layout.SetActive(false);
        return panel;
    }

    /// <summary>The screen with that place in the bottom bar; the map's own place has none.</summary>
    public PanelBase? ScreenAt(int place)
    {
        for (int i = 0; i < screens.Children.Count; i++)
        {
            if (screens.Children[i].Find<PanelBase>() is { } screen && screen.left_to_right_priority == place) return screen;
        }
        return null;
    }

    static Node CreateCanvas(string name, int sorting_order)
    {
        var canvas = Stage.Add(Canvas.Create(name, sorting_order));
        canvas.SurvivesSceneLoad = true;
        return canvas;
    }
}
