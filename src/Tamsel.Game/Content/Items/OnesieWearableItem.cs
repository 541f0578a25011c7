namespace Tamsel.Content.Items;

/// <summary>A onesie: besides Tamsel's skin it dresses the backpack and changes Tamsel's pictures.</summary>
public sealed class OnesieWearableItem : WearableItem
{
    /// <summary>The backpack skin worn with the onesie.</summary>
    public string OnesieBackpackSkinPathName { get; set; } = "";

    /// <summary>Sprite of Tamsel wearing it.</summary>
    public string TamselWithOnesie { get; set; } = "";

    /// <summary>Sprite of Tamsel's dialogue portrait wearing it.</summary>
    public string TamselDialoguePortraitWithOnesie { get; set; } = "";
}
