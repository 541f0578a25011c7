/*
 * Turns the JSON text of a rig into a PuppetRig in one pass, without keeping state between calls.
 * Load reads the file and hands its text to Parse, which runs ParseChecked and rewraps what the
 * section readers did not report themselves. The sections are read in the order they depend on
 * each other: bones, slots, skins, animations, then mixes. Names are looked up in the sections
 * already read and mostly become list positions, which timelines and skins use from then on. Small
 * helpers at the end fetch typed values and build the faults that name the place.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Puppets;

/// <summary>
/// Reads rig files (<c>assets/puppets/NAME.json</c>). Units are world units, y up, angles in degrees
/// counter-clockwise. A malformed file throws <see cref="InvalidDataException"/> naming the file and
/// the entry at fault.
/// </summary>
/// <remarks>
/// Layout:
/// <code>
/// { "name": "tamsel", "defaultMix": 0.2,
///   "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "x": 0, "y": 0.5, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "body", "bone": "body", "attachment": "body", "color": "#ffffffff" } ],
///   "skins": { "default": { "body": { "body": { "sprite": "characters/tamsel/default/body", "x": 0, "y": 0 } } } },
///   "mixes": [ { "from": "idle_stand", "to": "walking", "duration": 0.15 } ],
///   "animations": { "idle_stand": { "duration": 2,
///       "bones": { "body": { "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "smooth" } ],
///                            "rotate": [ { "time": 0, "angle": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "eyes": { "attachment": [ { "time": 0, "name": "eyes_open" } ], "alpha": [ { "time": 0, "value": 1 } ] } },
///       "events": [ { "time": 0.5, "name": "step" } ] } } }
/// </code>
/// Translate keys are offsets from the set-up position, rotate keys add to the set-up angle, scale
/// keys multiply the set-up scale. An animation without "duration" lasts until its last key.
/// </remarks>
public static class PuppetRigLoader
{
    /// <summary>
    /// JsonDocument refuses comments and trailing commas by default; these options let rig files
    /// contain both.
    /// </summary>
    private static readonly JsonDocumentOptions options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// The text is read before Parse is entered, so a missing or unreadable file surfaces as the
    /// plain I/O exception. The path serves again as the origin, which heads the messages and
    /// supplies a rig name when the file gives none.
    /// </summary>
    public static PuppetRig Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>
    /// Reads a rig. Whatever is wrong with the text, the only exception is an
    /// <see cref="InvalidDataException"/> naming the file and the entry at fault. A number too large
    /// to be a float is not fatal: it is reported and its default used, so a rig is never drawn
    /// with an infinite scale.
    /// </summary>
    public static PuppetRig Parse(string json, string origin)
    {
        // The section readers call EnumerateArray, EnumerateObject and TryGetProperty without
        // checking the kind first, and those throw InvalidOperationException on the wrong kind,
        // for instance when "slots" is a number. This catch turns that into the promised type,
        // with "file" as the entry because the exact place is not known here. The filter lets
        // faults that already name their entry pass unchanged.
        try
        {
            return ParseChecked(json, origin);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw Fault(origin, "file", e.Message);
        }
    }

    /// <summary>
    /// Does the actual reading. Later sections look names up in earlier ones, so the order of the
    /// calls matters.
    /// </summary>
    private static PuppetRig ParseChecked(string json, string origin)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            throw Fault(origin, "file", e.Message);
        }
        // JsonElement values are views into the document and throw once it is disposed, so all
        // reading must finish inside this block. The rig keeps only strings, numbers and objects
        // built from them.
        using (document)
        {
            var root = document.RootElement;
            // Without a text "name", the file name is used: an origin ending in tamsel.json gives
            // "tamsel".
            var name = OptionalString(root, "name") ?? Path.GetFileNameWithoutExtension(origin);
            var bones = ReadBones(root, origin);
            // ToDictionary throws on a repeated key, but ReadBones has already refused repeated
            // names under the same ordinal comparison. The same holds for the slots below.
            var bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
            var slots = ReadSlots(root, origin, bonesByName);
            var slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
            var skins = ReadSkins(root, origin, slotsByName);
            var animations = ReadAnimations(root, origin, bonesByName, slotsByName);
            // Can only run once skins, slots and animations are all read, since an attachment may
            // come from a skin listed anywhere in the map.
            CheckAttachmentNames(origin, slots, skins, animations);
            var mixes = ReadMixes(root, origin, animations);
            var defaultMix = OptionalFloat(root, "defaultMix", origin, "defaultMix") ?? 0f;
            // The constructor builds dictionaries by name as well. ReadSkins does not check for
            // two skins of the same name, so such a pair throws here and reaches the caller
            // through the catch in Parse.
            return new PuppetRig(name, bones, slots, skins, animations, mixes, defaultMix);
        }
    }

    /// <summary>
    /// Builds the bones in file order and gives each its list position as index. Bones are the one
    /// section a rig cannot do without, so a missing or empty list is a fault, where the other
    /// sections simply come out empty.
    /// </summary>
    private static List<PuppetBoneData> ReadBones(JsonElement root, string origin)
    {
        var bones = new List<PuppetBoneData>();
        var byName = new Dictionary<string, PuppetBoneData>(StringComparer.Ordinal);
        if (!root.TryGetProperty("bones", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw Fault(origin, "bones", "a rig needs a list of bones");
        foreach (var item in list.EnumerateArray())
        {
            var name = RequiredString(item, "name", origin, "bones");
            var where = $"bone {name}";
            PuppetBoneData? parent = null;
            var parentName = OptionalString(item, "parent");
            // Only bones already read are in the lookup, so a parent must come first in the file.
            // That keeps parents before children, as PuppetRig.Bones promises, and rules out
            // cycles: a bone naming itself is not in the lookup yet and fails here too.
            if (parentName != null && !byName.TryGetValue(parentName, out parent))
                throw Fault(origin, where, $"parent {parentName} is not listed before it");
            if (byName.ContainsKey(name))
                throw Fault(origin, where, "the name is used twice");
            // The count before adding is the bone's position in the list, so indexes run 0, 1, 2
            // without gaps. Timelines rely on this when they address bones by index.
            var bone = new PuppetBoneData(bones.Count, name, parent)
            {
                X = OptionalFloat(item, "x", origin, where) ?? 0f,
                Y = OptionalFloat(item, "y", origin, where) ?? 0f,
                Rotation = OptionalFloat(item, "rotation", origin, where) ?? 0f,
                ScaleX = OptionalFloat(item, "scaleX", origin, where) ?? 1f,
                ScaleY = OptionalFloat(item, "scaleY", origin, where) ?? 1f,
            };
            bones.Add(bone);
            byName[name] = bone;
        }
        return bones;
    }

    /// <summary>
    /// Reads the slots in file order, which is the draw order, and numbers them by position. A rig
    /// without slots gets an empty list.
    /// </summary>
    private static List<PuppetSlotData> ReadSlots(JsonElement root, string origin, Dictionary<string, PuppetBoneData> bones)
    {
        var slots = new List<PuppetSlotData>();
        if (!root.TryGetProperty("slots", out var list))
            return slots;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in list.EnumerateArray())
        {
            var name = RequiredString(item, "name", origin, "slots");
            var where = $"slot {name}";
            if (!names.Add(name))
                throw Fault(origin, where, "the name is used twice");
            var boneName = RequiredString(item, "bone", origin, where);
            if (!bones.TryGetValue(boneName, out var bone))
                throw Fault(origin, where, $"there is no bone {boneName}");
            var colorText = OptionalString(item, "color");
            slots.Add(new PuppetSlotData(slots.Count, name, bone)
            {
                AttachmentName = OptionalString(item, "attachment"),
                Color = colorText == null ? Color.White : ParseColor(colorText, origin, where),
            });
        }
        return slots;
    }

    /// <summary>
    /// Walks three nested maps: skin name, slot name, attachment name. The attachment name is the
    /// key that slots and animations refer to, while "sprite" names the picture, so two skins can
    /// offer the same attachment name with different sprites.
    /// </summary>
    private static List<PuppetSkin> ReadSkins(JsonElement root, string origin, Dictionary<string, PuppetSlotData> slots)
    {
        var skins = new List<PuppetSkin>();
        if (!root.TryGetProperty("skins", out var map))
            return skins;
        foreach (var skinProperty in map.EnumerateObject())
        {
            var skin = new PuppetSkin(skinProperty.Name);
            foreach (var slotProperty in skinProperty.Value.EnumerateObject())
            {
                var where = $"skin {skin.Name}, slot {slotProperty.Name}";
                if (!slots.TryGetValue(slotProperty.Name, out var slot))
                    throw Fault(origin, where, "there is no such slot");
                foreach (var attachmentProperty in slotProperty.Value.EnumerateObject())
                {
                    var a = attachmentProperty.Value;
                    var at = $"{where}, attachment {attachmentProperty.Name}";
                    skin.Add(slot.Index, new PuppetAttachment(attachmentProperty.Name, RequiredString(a, "sprite", origin, at))
                    {
                        X = OptionalFloat(a, "x", origin, at) ?? 0f,
                        Y = OptionalFloat(a, "y", origin, at) ?? 0f,
                        Rotation = OptionalFloat(a, "rotation", origin, at) ?? 0f,
                        ScaleX = OptionalFloat(a, "scaleX", origin, at) ?? 1f,
                        ScaleY = OptionalFloat(a, "scaleY", origin, at) ?? 1f,
                    });
                }
            }
            skins.Add(skin);
        }
        return skins;
    }

    /// <summary>
    /// Builds the timelines and events of each animation. Bone and slot names are replaced by
    /// indexes, so playback needs no lookup by name.
    /// </summary>
    private static List<PuppetAnimation> ReadAnimations(JsonElement root, string origin,
        Dictionary<string, PuppetBoneData> bones, Dictionary<string, PuppetSlotData> slots)
    {
        var animations = new List<PuppetAnimation>();
        if (!root.TryGetProperty("animations", out var map))
            return animations;
        foreach (var property in map.EnumerateObject())
        {
            var name = property.Name;
            var a = property.Value;
            var where = $"animation {name}";
            var boneTimelines = new List<PuppetBoneTimeline>();
            var alphaTimelines = new List<PuppetAlphaTimeline>();
            var attachmentTimelines = new List<PuppetAttachmentTimeline>();
            var events = new List<PuppetEventData>();
            // Grows to the latest key time over all bone and slot timelines, and becomes the
            // duration when none is given. Events do not count towards it.
            var lastKey = 0f;

            if (a.TryGetProperty("bones", out var boneMap))
            {
                foreach (var boneProperty in boneMap.EnumerateObject())
                {
                    var at = $"{where}, bone {boneProperty.Name}";
                    if (!bones.TryGetValue(boneProperty.Name, out var bone))
                        throw Fault(origin, at, "there is no such bone");
                    foreach (var timeline in boneProperty.Value.EnumerateObject())
                    {
                        var property2 = timeline.Name switch
                        {
                            "translate" => PuppetBoneProperty.Translate,
                            "rotate" => PuppetBoneProperty.Rotate,
                            "scale" => PuppetBoneProperty.Scale,
                            _ => throw Fault(origin, at, $"unknown timeline {timeline.Name} (translate, rotate or scale)"),
                        };
                        var keys = timeline.Value.EnumerateArray().ToList();
                        var times = new float[keys.Count];
                        var xs = new float[keys.Count];
                        var ys = new float[keys.Count];
                        var curves = new PuppetCurve[keys.Count];
                        // What a missing x or y means: no change. Scale keys multiply, so theirs
                        // is 1; translate keys add, so theirs is 0. A scale key with only "y": 2
                        // doubles the height and leaves the width at its set-up value.
                        var neutral = property2 == PuppetBoneProperty.Scale ? 1f : 0f;
                        for (var i = 0; i < keys.Count; i++)
                        {
                            var key = keys[i];
                            var keyAt = $"{at}, {timeline.Name} key {i}";
                            times[i] = OptionalFloat(key, "time", origin, keyAt) ?? 0f;
                            // The angle goes into xs, and ys stays at zero. It is still passed
                            // along because PuppetBoneTimeline demands arrays of equal length.
                            if (property2 == PuppetBoneProperty.Rotate)
                            {
                                xs[i] = OptionalFloat(key, "angle", origin, keyAt) ?? 0f;
                            }
                            else
                            {
                                xs[i] = OptionalFloat(key, "x", origin, keyAt) ?? neutral;
                                ys[i] = OptionalFloat(key, "y", origin, keyAt) ?? neutral;
                            }
                            curves[i] = ReadCurve(key, origin, keyAt);
                        }
                        // The constructor checks the keys: an empty list or times such as 0, 0.5,
                        // 0.3 are refused, while two keys at the same time are accepted.
                        boneTimelines.Add(MakeKeys(origin, at, () => new PuppetBoneTimeline(bone.Index, property2, times, xs, ys, curves)));
                        // The times have just been checked to be ascending, so the last one is the
                        // largest.
                        lastKey = Math.Max(lastKey, times.Length > 0 ? times[^1] : 0f);
                    }
                }
            }

            if (a.TryGetProperty("slots", out var slotMap))
            {
                foreach (var slotProperty in slotMap.EnumerateObject())
                {
                    var at = $"{where}, slot {slotProperty.Name}";
                    if (!slots.TryGetValue(slotProperty.Name, out var slot))
                        throw Fault(origin, at, "there is no such slot");
                    foreach (var timeline in slotProperty.Value.EnumerateObject())
                    {
                        var keys = timeline.Value.EnumerateArray().ToList();
                        var times = keys.Select((k, i) => OptionalFloat(k, "time", origin, $"{at}, {timeline.Name} key {i}") ?? 0f).ToArray();
                        switch (timeline.Name)
                        {
                            case "attachment":
                                // A key without a text "name" yields null, which
                                // CheckAttachmentNames lets through. Attachments cannot blend, so
                                // no curve is read for them.
                                var names = keys.Select(k => OptionalString(k, "name")).ToArray();
                                attachmentTimelines.Add(MakeKeys(origin, at, () => new PuppetAttachmentTimeline(slot.Index, times, names)));
                                break;
                            case "alpha":
                                // The value is a factor on the alpha of the slot's set-up colour,
                                // so the default of 1 leaves that alpha as it is.
                                var values = keys.Select((k, i) => OptionalFloat(k, "value", origin, $"{at}, alpha key {i}") ?? 1f).ToArray();
                                var curves = keys.Select((k, i) => ReadCurve(k, origin, $"{at}, alpha key {i}")).ToArray();
                                alphaTimelines.Add(MakeKeys(origin, at, () => new PuppetAlphaTimeline(slot.Index, times, values, curves)));
                                break;
                            default:
                                throw Fault(origin, at, $"unknown timeline {timeline.Name} (attachment or alpha)");
                        }
                        lastKey = Math.Max(lastKey, times.Length > 0 ? times[^1] : 0f);
                    }
                }
            }

            if (a.TryGetProperty("events", out var eventList))
            {
                foreach (var e in eventList.EnumerateArray())
                {
                    var eventName = RequiredString(e, "name", origin, $"{where}, events");
                    var at = $"{where}, event {eventName}";
                    // "int" is read as a float and cut towards zero, so 2.9 becomes 2. Events are
                    // handed on in file order.
                    events.Add(new PuppetEventData(eventName, OptionalFloat(e, "time", origin, at) ?? 0f,
                        (int)(OptionalFloat(e, "int", origin, at) ?? 0f), OptionalFloat(e, "float", origin, at) ?? 0f, OptionalString(e, "string")));
                }
            }

            // A duration too large for a float also comes back as null and so falls back to the
            // last key.
            var duration = OptionalFloat(a, "duration", origin, where) ?? lastKey;
            if (duration < 0f)
                throw Fault(origin, where, "the duration must not be negative");
            // Both ends are allowed, so an event may sit exactly on the duration. An animation
            // with only events and no "duration" lasts 0 seconds, and an event at 0.5 is then
            // refused.
            if (events.Any(e => e.Time < 0f || e.Time > duration))
                throw Fault(origin, where, "an event lies outside the animation");
            // A JSON object may repeat a property name and EnumerateObject yields each occurrence,
            // so repeats have to be caught here.
            if (animations.Any(x => x.Name == name))
                throw Fault(origin, where, "the name is used twice");
            animations.Add(new PuppetAnimation(name, duration, boneTimelines.ToArray(), alphaTimelines.ToArray(), attachmentTimelines.ToArray(), events.ToArray()));
        }
        return animations;
    }

    /// <summary>
    /// Every attachment a slot shows in the set-up pose or an animation keys must exist in some skin:
    /// a misspelt name would otherwise just leave the slot empty.
    /// </summary>
    private static void CheckAttachmentNames(string origin, List<PuppetSlotData> slots, List<PuppetSkin> skins, List<PuppetAnimation> animations)
    {
        // One skin having the name for that slot is enough; it need not be the default skin.
        bool Known(int slot, string name) => skins.Any(skin => skin.Find(slot, name) != null);
        foreach (var slot in slots)
        {
            if (slot.AttachmentName != null && !Known(slot.Index, slot.AttachmentName))
                throw Fault(origin, $"slot {slot.Name}", $"no skin has its attachment {slot.AttachmentName}");
        }
        foreach (var animation in animations)
        {
            foreach (var timeline in animation.AttachmentTimelines)
            {
                foreach (var name in timeline.Names)
                {
                    if (name != null && !Known(timeline.SlotIndex, name))
                        throw Fault(origin, $"animation {animation.Name}, slot {slots[timeline.SlotIndex].Name}", $"no skin has the attachment {name}");
                }
            }
        }
    }

    /// <summary>
    /// Pairs have a direction: a mix from idle_stand to walking says nothing about the way back.
    /// When a pair is listed twice, the later entry replaces the earlier.
    /// </summary>
    private static Dictionary<(string, string), float> ReadMixes(JsonElement root, string origin, List<PuppetAnimation> animations)
    {
        var mixes = new Dictionary<(string, string), float>();
        if (!root.TryGetProperty("mixes", out var list))
            return mixes;
        foreach (var item in list.EnumerateArray())
        {
            var from = RequiredString(item, "from", origin, "mixes");
            var to = RequiredString(item, "to", origin, "mixes");
            var where = $"mix {from} to {to}";
            if (animations.All(a => a.Name != from) || animations.All(a => a.Name != to))
                throw Fault(origin, where, "names an animation the rig does not have");
            // A pair listed without a duration gets 0, not the rig's default mix. GetMix finds the
            // pair and returns that 0, so the change is immediate.
            mixes[(from, to)] = OptionalFloat(item, "duration", origin, where) ?? 0f;
        }
        return mixes;
    }

    /// <summary>
    /// A key without a text "curve" is linear. An unknown word is a fault rather than a silent
    /// fallback.
    /// </summary>
    private static PuppetCurve ReadCurve(JsonElement key, string origin, string where)
    {
        var text = OptionalString(key, "curve");
        return text switch
        {
            null or "linear" => PuppetCurve.Linear,
            "stepped" => PuppetCurve.Stepped,
            "smooth" => PuppetCurve.Smooth,
            _ => throw Fault(origin, where, $"unknown curve {text} (linear, stepped or smooth)"),
        };
    }

    /// <summary>
    /// The timeline constructors throw ArgumentException without knowing the file or the entry.
    /// This adds both; otherwise Parse would report the problem against the file as a whole. The
    /// delegate runs at once, so it sees the arrays just filled.
    /// </summary>
    private static T MakeKeys<T>(string origin, string where, Func<T> make)
    {
        try
        {
            return make();
        }
        catch (ArgumentException e)
        {
            throw Fault(origin, where, e.Message);
        }
    }

    /// <summary>
    /// Reads the digits as one number, red in the highest byte and alpha in the lowest.
    /// </summary>
    private static Color ParseColor(string text, string origin, string where)
    {
        var hex = text.TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw Fault(origin, where, $"colour {text} is not #rrggbb or #rrggbbaa");
        // Six digits carry no alpha, so the value moves up one byte and gets full opacity: #ff8000
        // becomes ff8000ff, that is red 255, green 128, blue 0, alpha 255.
        if (hex.Length == 6)
            value = (value << 8) | 0xff;
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object, and that
    /// exception would not name the entry. An empty text is accepted.
    /// </summary>
    private static string RequiredString(JsonElement element, string name, string origin, string where)
    {
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String)
            return value.GetString()!;
        throw Fault(origin, where, $"\"{name}\" is missing or not text");
    }

    /// <summary>
    /// Treats a value of another kind like a missing one, without a report, unlike OptionalFloat,
    /// which faults on it.
    /// </summary>
    private static string? OptionalString(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>
    /// Null tells the caller to use its own default, since that differs by field: 0 for positions,
    /// 1 for scales.
    /// </summary>
    private static float? OptionalFloat(JsonElement element, string name, string origin, string where)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind != JsonValueKind.Number)
            throw Fault(origin, where, $"\"{name}\" is not a number");
        // GetSingle gives infinity for a number beyond the float range instead of throwing. A
        // "scaleX" of 1e39 therefore ends as null, and the bone gets a scale of 1.
        var number = value.GetSingle();
        if (float.IsFinite(number))
            return number;
        Log.Warning($"[PuppetRigLoader] {origin}: {where}: \"{name}\" is {value.GetRawText()}, too large to use; the default is used instead.");
        return null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write throw themselves and can do
    /// so inside switch expressions. The closing full stop is added here, so problem texts come
    /// without one.
    /// </summary>
    private static InvalidDataException Fault(string origin, string where, string problem) =>
        new($"[PuppetRigLoader] {origin}: {where}: {problem}.");
}
