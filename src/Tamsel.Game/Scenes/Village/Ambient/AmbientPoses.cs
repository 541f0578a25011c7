/*
 * Turns a scene's list of pose placements into dressed, tappable figures of Tamsel and hands them
 * to the components that pick which one shows. Add walks the list once, building each pose through
 * AddPose and sorting it by role: poses without a role go under a shared holder with a
 * PlayerPoseChooser, while the beach and boat poses go to a PlayerBeachPoseBehavior on the root.
 * The figure it returns lets other props turn towards Tamsel, so Add has to run before those props
 * are made.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Physics;
using Tamsel.Presentation.Ambient;

namespace Tamsel.Scenes.Village.Ambient;

/// <summary>
/// Tamsel's poses in a village scene: the hour poses under one chooser, and on the beach the pose on
/// the sand and the one in the boat. Each pose has its own dressed figure and a tap area over it.
/// </summary>
public static class AmbientPoses
{
    public const string BeachRole = "Beach";
    public const string BoatRole = "Boat";
    public const string EastCurrentQuestKey = "east_tamsel_current_quest";

    /// <summary>World units of the tap area over a figure at scale 1.</summary>
    private static readonly Vector2 tapArea = new(2.4f, 4.6f);

    /// <summary>Adds the poses; returns the figure of the default pose (or the first) for props that watch Tamsel.</summary>
    public static SceneObject? Add(VillageScene village, SceneObject root, IReadOnlyList<PosePlacement> placements)
    {
        if (placements.Count == 0)
            return null;
        var assets = village.Assets;
        var hourPoses = village.Scene.CreateObject("PlayerPoses", root.Transform);
        PlayerPoseBehavior? defaultPose = null, beach = null, boat = null;
        SceneObject? watched = null;
        var hasHourPoses = false;
        foreach (var placement in placements)
        {
            // An empty role means an hour pose. A pose with an unknown role still gets built under
            // the root, but neither chooser below receives it.
            var isHourPose = placement.Role.Length == 0;
            var pose = AddPose(village, isHourPose ? hourPoses : root, placement);
            hasHourPoses |= isHourPose;
            // The first hour pose stands in as the default until one marked Default replaces it,
            // and the last one marked wins. A beach or boat pose marked Default leaves this value
            // alone.
            if (placement.Default || (isHourPose && defaultPose == null))
                defaultPose = isHourPose ? pose : defaultPose;
            if (placement.Role == BeachRole)
                beach = pose;
            if (placement.Role == BoatRole)
                boat = pose;
            // Unlike the default pose, this counts poses of any role: with a boat pose first and
            // one unmarked hour pose after it, the boat's figure is returned while the chooser
            // defaults to the hour pose.
            if (watched == null || placement.Default)
                watched = pose.Tamsel;
        }
        if (hasHourPoses)
        {
            hourPoses.AddComponent(new PlayerPoseChooser
            {
                Parent = hourPoses,
                ExpeditionsState = assets.Expeditions,
                AccountFlagsState = assets.AccountFlags,
                DefaultPose = defaultPose,
            });
        }
        if (beach != null || boat != null)
        {
            assets.Content.Set.TryGet<Content.Quests.Quest>(EastCurrentQuestKey, out var eastCurrent);
            root.AddComponent(new PlayerBeachPoseBehavior
            {
                ExpeditionsState = assets.Expeditions,
                QuestsState = assets.Quests,
                EastTamselCurrentStoryQuest = eastCurrent,
                TamselOnTheBeach = beach,
                TamselInTheBoat = boat,
            });
        }
        return watched;
    }

    private static PlayerPoseBehavior AddPose(VillageScene village, SceneObject parent, PosePlacement placement)
    {
        var poseRoot = village.Scene.CreateObject("Pose " + placement.Name, parent.Transform);
        poseRoot.Transform.Position = new Vector3(village.Backdrop.WorldX(placement.X), Presentation.Backdrops.Backdrop.WorldY(placement.Y), 0f);
        var outfit = InventoryScenery.AddTamsel(village, placement.X, placement.Y, placement.Scale, placement.FaceLeft);
        var figure = outfit.SceneObject;
        // AddTamsel has already placed the figure from the same pixel position, so its world
        // position is kept when it moves under the pose.
        figure.Transform.SetParent(poseRoot.Transform, keepWorldPosition: true);
        var area = tapArea * placement.Scale;
        // The pose object itself isn't scaled, so the area is scaled by hand. At 0.62 it is about
        // 1.49 by 2.85 units, raised by half its height so that its lower edge lies at the pose's
        // origin.
        poseRoot.AddComponent(new BoxCollider2D(area, new Vector2(0f, area.Y / 2f)));
        return poseRoot.AddComponent(new PlayerPoseBehavior
        {
            Tamsel = figure,
            Outfit = outfit,
            TamselSkeleton = outfit.Tamsel,
            BackpackSkeleton = outfit.Backpack,
            AnimationIntervalSeconds = placement.IntervalSeconds,
            LoopCount = placement.Loops,
            IdleAnimationName = placement.Idle,
            PeriodicAnimationName = placement.Periodic,
            Hours = placement.Hours,
        });
    }
}
