using Microsoft.Xna.Framework;
using Tamsel.Content.Expeditions;
using Tamsel.State;

namespace Tamsel.Presentation.WorldMap;

/// <summary>What the world map needs of an expedition's pin; the pins themselves belong to the expeditions.</summary>
public interface IExpeditionPip
{
    /// <summary>The village scene whose map view shows this pin.</summary>
    SceneReference? PreviousScene { get; }

    Expedition? Expedition { get; }

    /// <summary>Where the pin stands, for the camera's flight to it.</summary>
    Vector3 Position { get; }

    void HidePip(bool hide);

    void SetPipUnlocked(bool unlocked);

    void ShowUnseenMark(bool show);
}
