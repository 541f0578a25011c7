using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Presentation.Camera;
using Tamsel.State;

namespace Tamsel.Presentation.WorldMap;

/// <summary>
/// Runs the world map: shows only the pins of the place the player came from, locks them while an
/// expedition is away, marks the ones not yet looked at, and on arrival flies the camera to the newest
/// unseen expedition. Pins are updated again whenever an expedition starts or ends.
/// </summary>
public sealed class WorldMapSceneManager : Component
{
    public WorldMapCamera? WorldMapCamera { get; set; }

    public SceneState? SceneState { get; set; }

    /// <summary>The expeditions as the map sees them; without them every pin shows locked.</summary>
    public IExpeditionMapQueries? ExpeditionsState { get; set; }

    public ExpeditionsTable? ExpeditionsTable { get; set; }

    /// <summary>Every pin of the scene, collected when the scene starts.</summary>
    public List<IExpeditionPip> ExpeditionPips { get; } = new();

    protected override void OnStarted()
    {
        ExpeditionPips.Clear();
        ExpeditionPips.AddRange(SceneObject.Scene!.FindComponents<IExpeditionPip>(includeInactive: true));
        UpdatePips();
        if (GetNewestUnseenExpeditionPip() is { } pip && WorldMapCamera != null)
            WorldMapCamera.StartSequence(WorldMapCamera.MoveAndZoomCamera(pip.Position with { Z = -10f }));
    }

    /// <summary>Bound to the expedition started and ended channels.</summary>
    public void OnExpeditionStarted() => UpdatePips();

    public void OnExpeditionEnded() => UpdatePips();

    public void UpdatePips()
    {
        var cameFrom = SceneState?.GetLastLoadedNonExpeditionScene();
        foreach (var pip in ExpeditionPips)
        {
            if (!BelongsHere(pip, cameFrom))
            {
                pip.HidePip(true);
                pip.ShowUnseenMark(false);
                continue;
            }
            pip.HidePip(false);
            var expedition = pip.Expedition;
            if (ExpeditionsState == null || expedition == null || ExpeditionsState.IsExpeditionActive || !ExpeditionsState.IsExpeditionUnlocked(expedition))
            {
                pip.SetPipUnlocked(false);
                pip.ShowUnseenMark(false);
                continue;
            }
            pip.SetPipUnlocked(true);
            pip.ShowUnseenMark(!ExpeditionsState.HasSeenExpedition(expedition));
        }
    }

    /// <summary>The first pin of the newest expedition the player has not seen, among this place's pins; null for none.</summary>
    public IExpeditionPip? GetNewestUnseenExpeditionPip()
    {
        if (ExpeditionsState == null || ExpeditionsTable == null)
            return null;
        var cameFrom = SceneState?.GetLastLoadedNonExpeditionScene();
        var excluded = ExpeditionPips.Where(p => !BelongsHere(p, cameFrom) && p.Expedition != null).Select(p => p.Expedition!.Id).ToHashSet();
        var id = ExpeditionsState.TryGetNewestUnseenNonInitialExpeditionId(excluded);
        if (!ExpeditionsTable.Contains(id))
            return null;
        if (!ExpeditionsTable.TryGet(id, out _))
        {
            Log.Warning("[WorldMapSceneManager] Can not get expedition from the table" + id);
            return null;
        }
        return ExpeditionPips.FirstOrDefault(p => p.Expedition?.Id == id);
    }

    private static bool BelongsHere(IExpeditionPip pip, SceneReference? cameFrom) =>
        pip.PreviousScene != null && cameFrom != null && pip.PreviousScene.SceneGuid == cameFrom.SceneGuid;
}
