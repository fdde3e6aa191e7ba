using System.Collections.Immutable;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Viewer;

/// <summary>
/// The battle viewer behind --battle: one battle on the battlefield alone, with no screen around it,
/// for looking at heroes, enemies, augments and effects. The battle runs as the game runs it (the
/// same controller, frame driver, pools and templates); the viewer buys what the battle HUD would.
/// </summary>
public static class BattleViewer
{
    /// <summary>The battlefield screen's template, as the screen manager names it.</summary>
    public static readonly string FieldTemplate = "Prefabs/UI/" + UIType.MapUI;

    /// <summary>The children of the battlefield that are the field itself; the rest (the wall's health, the pause button) belong to the battle screens.</summary>
    public static readonly ImmutableArray<string> FieldParts =
        ["img_bg", MapUI.TopMaskName, MapUI.UnitLayerName, MapUI.WallName, MapUI.EffectLayerName];

    /// <summary>
    /// Builds the viewer under the root canvas and starts its battle: the heroes are bought and the
    /// augments taken at once, and it runs from the next frame on. The caller has checked the setup
    /// (<see cref="BattleSetup.Problem"/>).
    /// </summary>
    public static ViewerDirector Start(BattleSetup setup)
    {
        GameRandom.Seed(setup.Seed);
        var boot = GameBoot.AddBootNode();
        var battle = GameBoot.NewBattle(setup.Stage);
        // Made before the field, so it steps the battle before the field's weapons and effects step themselves.
        var director = boot.AddComponent<ViewerDirector>();
        OpenField();
        battle.startGame(setup.Stage);
        director.buy(setup);
        return director;
    }

    /// <summary>The battlefield without its screen parts; opening it hands the battle controller its layers.</summary>
    private static void OpenField()
    {
        var node = LoaderManager.loadLocalRes<Template>(FieldTemplate)?.Instantiate(Scene.Root);
        var field = node?.GetComponent<MapUI>();
        if (field == null)
        {
            Log.Write($"BattleViewer: no battlefield in {FieldTemplate}; the battle has nowhere to stand.");
            node?.Destroy();
            return;
        }
        field.Node.StretchToParent();
        for (int i = 0; i < field.Node.ChildCount; i++)
        {
            var part = field.Node.GetChild(i);
            part.SetActive(FieldParts.Contains(part.Name));
        }
        field.initField();
    }
}
