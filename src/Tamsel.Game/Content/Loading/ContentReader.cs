/*
 * Reads JSON content into typed assets by reflection. Read drives it: CreateRecords parses each
 * file and has CreateRecord make unbound assets, then BindMembers walks the JSON of the pending
 * records and hands values to TryRead, which picks a reader by the property's type. Those readers
 * call TryRead and BindMembers again for nested values. The passes share byKey for references,
 * allObjects for what was created, and faults, to which failing steps add an entry before they
 * return. Apart from documents the fields are not reset, so a second Read would still hold the
 * first call's keys and faults.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tamsel.Content.Tables;
using Tamsel.Engine.Assets;
using Tamsel.Events;
using Tamsel.Lib.Collections;

namespace Tamsel.Content.Loading;

/// <summary>
/// Turns content files into records in three passes: create every record (so references may point
/// forward or across files), bind every field and resolve references by key, then check the rules the
/// game relies on. Every fault is collected with its file, record and field; the reader itself never throws
/// for bad content.
/// </summary>
internal sealed partial class ContentReader
{
    /// <summary>
    /// These names belong to the file format. Key also names the key half of a map entry written in
    /// array form, so changing its value changes how maps are read as well as records.
    /// </summary>
    private const string RecordsMember = "Records";
    private const string KindMember = "Kind";
    private const string KeyMember = "Key";
    private const string IdMember = "Id";

    /// <summary>
    /// Comments and a trailing comma, as in [1, 2,], are accepted here; JsonDocument.Parse rejects
    /// both by default.
    /// </summary>
    private static readonly JsonDocumentOptions jsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Supplied by the caller and written to as well as read: ReadChannel registers the channels it
    /// creates here, so they outlive the reader.
    /// </summary>
    private readonly AssetRegistry channels;
    private readonly List<ContentFault> faults = new();
    /// <summary>
    /// Filled before the pending records are bound. The file is kept beside the asset to name the
    /// earlier holder when a key repeats.
    /// </summary>
    private readonly Dictionary<string, (ContentAsset Asset, string File)> byKey = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a valid Id to the key of the first record that carried it, for the message about a
    /// duplicate.
    /// </summary>
    private readonly Dictionary<string, string> keyOfId = new(StringComparer.Ordinal);
    private readonly List<ContentRecord> records = new();
    /// <summary>
    /// Holds records, assets written in place and nested objects alike, whereas records holds only
    /// entries with a key of their own.
    /// </summary>
    private readonly List<object> allObjects = new();
    private readonly List<LevelXP> levels = new();
    private readonly NullabilityInfoContext nullability = new();
    /// <summary>
    /// Keeps the parsed documents open between the passes, because the pending JsonElements read
    /// from their memory.
    /// </summary>
    private readonly List<JsonDocument> documents = new();

    public ContentReader(AssetRegistry channels) => this.channels = channels;

    /// <summary>Reads every file: each is (path relative to the content folder, text).</summary>
    public ContentSet Read(IEnumerable<(string File, string Text)> files)
    {
        var pending = new List<(ContentRecord Record, JsonElement Json)>();
        foreach (var (file, text) in files)
            CreateRecords(file, text, pending);
        foreach (var (record, json) in pending)
        {
            var site = new FaultSite(record.File, record.Asset.Key, "");
            // CreateRecord has already dealt with Key and Id, including an Id on a type that
            // carries none, so binding passes over both.
            BindMembers(record.Asset, json, site, skipRecordMembers: true);
        }
        // A JsonElement cannot be used once its document is disposed, so this has to wait until
        // the last record is bound.
        foreach (var document in documents)
            document.Dispose();
        documents.Clear();

        var set = new ContentSet(records, byKey.ToDictionary(p => p.Key, p => p.Value.Asset, StringComparer.Ordinal), levels, allObjects, channels);
        // The rules add to the same fault list that reading filled, which lets them see what
        // failed to read. The set takes its copy afterwards, so it holds the faults of both.
        ContentRules.Check(set, faults);
        set.Faults = faults.ToList();
        return set;
    }

    /// <summary>
    /// Parses one file and queues its records with their JSON. A file that is not valid JSON, or
    /// whose root is not an object, adds one fault and queues nothing, and the other files are
    /// still read.
    /// </summary>
    private void CreateRecords(string file, string text, List<(ContentRecord, JsonElement)> pending)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, jsonOptions);
        }
        catch (JsonException exception)
        {
            faults.Add(new ContentFault(file, "", "", "not valid JSON: " + exception.Message));
            return;
        }
        // Listed before the root is checked, so a document refused below is disposed with the
        // rest.
        documents.Add(document);
        var root = document.RootElement;
        var fileSite = new FaultSite(file, "", "");
        if (root.ValueKind != JsonValueKind.Object)
        {
            faults.Add(fileSite.Fault("a content file holds one JSON object with \"Records\""));
            return;
        }
        string? defaultKind = null;
        foreach (var member in root.EnumerateObject())
        {
            // A Kind that is not a string, or a Records that is not an array, misses its guarded
            // case and falls to the default, where it is reported.
            switch (member.Name)
            {
                case KindMember when member.Value.ValueKind == JsonValueKind.String:
                    defaultKind = member.Value.GetString();
                    break;
                case RecordsMember when member.Value.ValueKind == JsonValueKind.Array:
                    break;
                default:
                    faults.Add(fileSite.Member(member.Name).Fault("unexpected at the top of a content file (expected \"Kind\" and \"Records\")"));
                    break;
            }
        }
        if (!root.TryGetProperty(RecordsMember, out var list) || list.ValueKind != JsonValueKind.Array)
            return;
        // The level table's rows are records without a key or an id of their own.
        if (defaultKind == nameof(LevelXP))
        {
            ReadLevels(file, list);
            return;
        }
        // Counts refused elements too, so "record 2" is the third element of the array.
        var index = 0;
        foreach (var element in list.EnumerateArray())
        {
            var record = CreateRecord(file, index++, element, defaultKind);
            if (record != null)
                pending.Add((record, element));
        }
    }

    /// <summary>
    /// Makes the asset, sets its Key and Id and enters it in byKey, leaving the other fields to
    /// BindMembers. It returns null when the entry is no object, has no key or known kind, or
    /// repeats a key. A badly formed key or Id is reported but the record is kept, so references to
    /// it do not fail in turn.
    /// </summary>
    private ContentRecord? CreateRecord(string file, int index, JsonElement json, string? defaultKind)
    {
        var site = new FaultSite(file, $"record {index}", "");
        if (json.ValueKind != JsonValueKind.Object)
        {
            faults.Add(site.Fault("a record is a JSON object"));
            return null;
        }
        var key = json.TryGetProperty(KeyMember, out var keyJson) && keyJson.ValueKind == JsonValueKind.String ? keyJson.GetString() ?? "" : "";
        if (key.Length == 0)
        {
            faults.Add(site.Member(KeyMember).Fault("every record needs a Key"));
            return null;
        }
        // From here on faults name the record by its key instead of its position.
        site = site with { Record = key };
        if (!KeyPattern().IsMatch(key))
            faults.Add(site.Member(KeyMember).Fault("a key is lower-case snake_case, such as \"sand_eel\""));

        // A Kind string on the record wins over the one at the top of the file, so a file of one
        // kind can still hold a record of another.
        var kind = json.TryGetProperty(KindMember, out var kindJson) && kindJson.ValueKind == JsonValueKind.String ? kindJson.GetString() : defaultKind;
        if (string.IsNullOrEmpty(kind))
        {
            faults.Add(site.Member(KindMember).Fault("the record has no Kind and its file names none"));
            return null;
        }
        var type = ContentKinds.Find(typeof(ContentAsset), kind);
        if (type == null)
        {
            faults.Add(site.Member(KindMember).Fault($"\"{kind}\" is not a kind of content; expected one of {ContentKinds.Describe(typeof(ContentAsset))}"));
            return null;
        }
        // The first record keeps the key. The second is not created, so its fields are neither
        // bound nor checked.
        if (byKey.TryGetValue(key, out var existing))
        {
            faults.Add(site.Member(KeyMember).Fault($"the key \"{key}\" is used already by a record in {existing.File}"));
            return null;
        }

        var asset = (ContentAsset)Activator.CreateInstance(type)!;
        asset.Key = key;
        var idProperty = ContentKinds.IdProperty(type);
        var hasId = json.TryGetProperty(IdMember, out var idJson);
        if (idProperty != null)
        {
            // A missing Id, or one that is not a string, becomes empty text, which the pattern
            // refuses, so one test covers absent, mistyped and malformed Ids.
            var id = hasId && idJson.ValueKind == JsonValueKind.String ? idJson.GetString() ?? "" : "";
            if (!UuidPattern().IsMatch(id))
                faults.Add(site.Member(IdMember).Fault($"the Id must be a version-4 UUID in lower case, such as \"{Guid.NewGuid()}\"; got \"{id}\""));
            else if (keyOfId.TryGetValue(id, out var other))
                faults.Add(site.Member(IdMember).Fault($"the Id {id} is used already by \"{other}\""));
            else
                keyOfId[id] = key;
            // Set even when the Id was reported as malformed or repeated; keyOfId keeps only the
            // first holder of a valid one.
            idProperty.SetValue(asset, id);
        }
        else if (hasId)
        {
            faults.Add(site.Member(IdMember).Fault($"a {type.Name} carries no Id"));
        }

        byKey[key] = (asset, file);
        allObjects.Add(asset);
        var record = new ContentRecord(file, asset);
        records.Add(record);
        return record;
    }

    /// <summary>
    /// Rows are bound during the first pass, unlike records, so a reference inside a row could
    /// resolve only to keys created by then. Rows go into levels and never into records or byKey.
    /// </summary>
    private void ReadLevels(string file, JsonElement rows)
    {
        var index = 0;
        foreach (var row in rows.EnumerateArray())
        {
            var site = new FaultSite(file, $"level row {index++}", "");
            if (!TryRead(row, typeof(LevelXP), site, out var value) || value is not LevelXP level)
                continue;
            // The level table keeps the first row of a level; a second one would be lost without a word.
            if (levels.Exists(l => l.level == level.level))
            {
                faults.Add(site.Member("level").Fault($"level {level.level} is given twice"));
                continue;
            }
            levels.Add(level);
        }
    }

    /// <summary>Sets every member of <paramref name="json"/> on the matching writable property of <paramref name="target"/>.</summary>
    private void BindMembers(object target, JsonElement json, FaultSite site, bool skipRecordMembers)
    {
        // The runtime type is used, not the declared one, so a value whose Kind chose a derived
        // type can fill that type's own fields.
        var type = target.GetType();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var failed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in json.EnumerateObject())
        {
            var memberSite = site.Member(member.Name);
            // The first occurrence wins and a later one is not read. EnumerateObject yields
            // repeated names, which is why they can be noticed here.
            if (!seen.Add(member.Name))
            {
                faults.Add(memberSite.Fault("the field is given twice"));
                continue;
            }
            // Kind has already chosen the target's type. The pattern means "Key or Id", and both
            // are skipped only for records; in a nested object those names are looked up like
            // other fields.
            if (member.Name == KindMember || (skipRecordMembers && member.Name is KeyMember or IdMember))
                continue;
            var property = FindProperty(type, member.Name);
            if (property == null)
            {
                faults.Add(memberSite.Fault($"a {type.Name} has no field \"{member.Name}\""));
                continue;
            }
            // A property marked AuthoredAsEnum takes an enum name and stores its number; the
            // others go by their own type. A value that fails leaves the property as the
            // constructor set it, and its name goes into failed so that CheckRequired does not
            // report it again.
            if (property.GetCustomAttribute<AuthoredAsEnumAttribute>() is { } authored
                    ? TryReadEnumAsNumber(member.Value, authored.EnumType, property.PropertyType, memberSite, out var value)
                    : TryRead(member.Value, property.PropertyType, memberSite, out value))
                property.SetValue(target, value);
            else
                failed.Add(member.Name);
        }
        CheckRequired(target, site, failed);
    }

    /// <summary>A content reference that may not be none and was left unset is a fault.</summary>
    private void CheckRequired(object target, FaultSite site, HashSet<string> failed)
    {
        // Looks at the object, not the JSON, so a reference left out and one given as null are
        // treated alike, and one set by the constructor counts as present. Only properties of
        // asset types are tested; a missing number or text is not reported here.
        foreach (var property in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod == null || failed.Contains(property.Name) || !typeof(ContentAsset).IsAssignableFrom(property.PropertyType))
                continue;
            if (property.GetValue(target) != null)
                continue;
            // The nullable annotation in the source decides: a property declared as Item is
            // required and one declared as Item? is optional, so changing the question mark
            // changes which content is accepted.
            if (nullability.Create(property).WriteState == NullabilityState.NotNull)
                faults.Add(site.Member(property.Name).Fault($"a {target.GetType().Name} needs a {property.PropertyType.Name} here"));
        }
    }

    /// <summary>
    /// Walks up one type at a time, since a plain GetProperty can throw as ambiguous when a derived
    /// class hides a property with one of another type. The nearest declaration settles it: without
    /// a setter the result is null, even if a base type has a writable one. Names match by exact
    /// case, and a non-public setter counts.
    /// </summary>
    private static PropertyInfo? FindProperty(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var property = t.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            if (property != null)
                return property.SetMethod != null ? property : null;
        }
        return null;
    }

    /// <summary>
    /// Converts one JSON value to the type, or adds a fault and returns false. True with a null
    /// value is a valid result, so callers that cannot take null must test for it. The order of the
    /// tests matters: the class test near the end takes Tamsel classes in general, so assets,
    /// channels and the serializable collections are recognised before it.
    /// </summary>
    private bool TryRead(JsonElement json, Type type, FaultSite site, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        if (json.ValueKind == JsonValueKind.Null)
        {
            // An int? accepts null and an int does not. For reference types null passes here;
            // CheckRequired and ReadList report it where it is not allowed.
            if (underlying.IsValueType && Nullable.GetUnderlyingType(type) == null)
                return Fail(site, "may not be null");
            return true;
        }
        if (underlying == typeof(string))
            return ReadString(json, site, out value);
        if (underlying == typeof(bool))
        {
            if (json.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                return Fail(site, "expects true or false");
            value = json.GetBoolean();
            return true;
        }
        if (underlying == typeof(int) || underlying == typeof(long))
        {
            // 2.5 is refused by TryGetInt64, and 3000000000 fits a long but is refused for an int
            // instead of being cut off by the cast below.
            if (json.ValueKind != JsonValueKind.Number || !json.TryGetInt64(out var whole) || (underlying == typeof(int) && whole is < int.MinValue or > int.MaxValue))
                return Fail(site, "expects a whole number");
            // Without the cast to object the conditional would widen the int to long, and SetValue
            // cannot store a boxed long in an int property. The float case below needs its cast
            // for the same reason.
            value = underlying == typeof(int) ? (object)(int)whole : whole;
            return true;
        }
        if (underlying == typeof(float) || underlying == typeof(double))
        {
            if (json.ValueKind != JsonValueKind.Number)
                return Fail(site, "expects a number");
            value = underlying == typeof(float) ? (object)(float)json.GetDouble() : json.GetDouble();
            return true;
        }
        if (underlying.IsEnum)
            return ReadEnum(json, underlying, site, out value);
        if (typeof(ContentAsset).IsAssignableFrom(underlying))
            return ReadReference(json, underlying, site, out value);
        if (IsChannel(underlying))
            return ReadChannel(json, underlying, site, out value);
        if (typeof(SerializableDictionaryBase).IsAssignableFrom(underlying))
            return ReadDictionary(json, underlying, site, out value);
        if (typeof(SerializableHashSetBase).IsAssignableFrom(underlying))
            return ReadSet(json, (SerializableHashSetBase)Activator.CreateInstance(underlying)!, site, out value);
        if (underlying.IsGenericType && underlying.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(json, underlying, site, out value);
        if (underlying == typeof(System.Numerics.Vector2))
            return ReadVector(json, site, out value);
        // Remaining Tamsel classes are filled field by field. Runtime-only classes and types from
        // other namespaces go on to the fault below.
        if (underlying.IsClass && underlying.Namespace?.StartsWith("Tamsel", StringComparison.Ordinal) == true && !IsRuntimeOnly(underlying))
            return ReadObject(json, underlying, site, out value);
        return Fail(site, $"a {underlying.Name} is wired by the game, not authored in content");
    }

    private bool ReadString(JsonElement json, FaultSite site, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.String)
        {
            value = json.GetString();
            return true;
        }
        // Long texts may be written as an array of lines.
        if (json.ValueKind == JsonValueKind.Array && json.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String))
        {
            // ["a", "b"] becomes two lines with no break at the end, and an empty array becomes an
            // empty text.
            value = string.Join("\n", json.EnumerateArray().Select(e => e.GetString()));
            return true;
        }
        return Fail(site, "expects a text (or an array of lines)");
    }

    private bool ReadEnum(JsonElement json, Type type, FaultSite site, out object? value)
    {
        // Only names are taken: a bare 2 is a fault, as is null, so content does not depend on how
        // an enum is numbered.
        if (json.ValueKind == JsonValueKind.String)
            return ReadEnumName(json.GetString()!, type, site, out value);
        value = null;
        return Fail(site, $"{json.GetRawText()} is not a {type.Name}; expected one of {string.Join(", ", Enum.GetNames(type))}");
    }

    /// <summary>An enumeration name stored as its number in a whole-number member.</summary>
    private bool TryReadEnumAsNumber(JsonElement json, Type enumType, Type memberType, FaultSite site, out object? value)
    {
        if (!ReadEnum(json, enumType, site, out var named))
        {
            value = null;
            return false;
        }
        // Converts to the property's own type, which has to be a plain number wide enough for the
        // value; ChangeType throws for a nullable one.
        value = Convert.ChangeType(named!, memberType, System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    private bool ReadEnumName(string text, Type type, FaultSite site, out object? value)
    {
        value = null;
        var names = Enum.GetNames(type);
        // Tested before parsing because Enum.Parse also accepts numbers and comma-separated lists,
        // such as "1" or "A, B". The case must match exactly.
        if (!names.Contains(text, StringComparer.Ordinal))
            return Fail(site, $"\"{text}\" is not a {type.Name}; expected one of {string.Join(", ", names)}");
        value = Enum.Parse(type, text);
        return true;
    }

    private bool ReadReference(JsonElement json, Type type, FaultSite site, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.String)
            return ReadReferenceKey(json.GetString()!, type, site, out value);
        if (json.ValueKind == JsonValueKind.Object)
        {
            // Values without an identity (reward items, purchase sequences) may be written in place.
            if (!TryResolveKind(json, type, site, out var concrete))
                return false;
            // A type with an Id has to be a shared record. Only types without one may be created
            // on the spot, a new object for each place they are written.
            if (ContentKinds.IdProperty(concrete) != null)
                return Fail(site, $"a {concrete.Name} is a record of its own with a Key and an Id; refer to it by its key");
            var inline = (ContentAsset)Activator.CreateInstance(concrete)!;
            if (json.TryGetProperty(KeyMember, out _))
                return Fail(site.Member(KeyMember), "a value written in place has no key");
            BindMembers(inline, json, site, skipRecordMembers: false);
            // Kept out of records and byKey, so nothing else can refer to this object by key.
            allObjects.Add(inline);
            value = inline;
            return true;
        }
        return Fail(site, $"expects the key of a {type.Name}");
    }

    /// <summary>
    /// Two references to one key yield the same object. That object may not be bound yet, as
    /// records are bound one after another, so nothing here may rely on its fields. A derived kind
    /// satisfies a reference to its base type.
    /// </summary>
    private bool ReadReferenceKey(string key, Type type, FaultSite site, out object? value)
    {
        value = null;
        if (!byKey.TryGetValue(key, out var target))
            return Fail(site, $"no record has the key \"{key}\"");
        if (!type.IsInstanceOfType(target.Asset))
            return Fail(site, $"\"{key}\" is a {target.Asset.GetType().Name}, but a {type.Name} is expected here");
        value = target.Asset;
        return true;
    }

    private bool ReadChannel(JsonElement json, Type type, FaultSite site, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(json.GetString()))
            return Fail(site, "expects the name of a channel");
        var name = json.GetString()!;
        // The first mention of a name creates the channel and fixes its type; later mentions get
        // the same instance, as do mentions of a channel registered before reading. So records
        // that name one channel share one object.
        var registryKey = ContentSet.ChannelPrefix + name;
        if (channels.TryGet<object>(registryKey, out var existing))
        {
            if (!type.IsInstanceOfType(existing))
                return Fail(site, $"the channel \"{name}\" is a {existing.GetType().Name}, but a {type.Name} is expected here");
            value = existing;
            return true;
        }
        // The type needs a public constructor that takes the name as its only argument; Activator
        // throws without one.
        var created = Activator.CreateInstance(type, name)!;
        channels.Register(registryKey, created);
        value = created;
        return true;
    }

    private bool ReadDictionary(JsonElement json, Type type, FaultSite site, out object? value)
    {
        value = null;
        var dictionary = (SerializableDictionaryBase)Activator.CreateInstance(type)!;
        // The arrays built below hold elements of ValueType, so a map that stores its values as
        // another type cannot take them.
        if (StorageType(type) != dictionary.ValueType)
            return Fail(site, $"a {type.Name} cannot be authored in content");
        var keys = new List<object>();
        var values = new List<object?>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // Keeps keys and values in step, index by index. A repeat adds a fault but its entry is
        // still stored, so both lists stay equally long.
        void Add(object key, object? entryValue, FaultSite entrySite)
        {
            if (!seen.Add(key))
                faults.Add(entrySite.Fault("the entry is listed twice"));
            keys.Add(key);
            values.Add(entryValue);
        }

        if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in json.EnumerateObject())
            {
                var entrySite = site.Entry(entry.Name);
                // A key that fails skips the value, so faults inside that value show only once the
                // key is right.
                if (TryReadKey(entry.Name, dictionary.KeyType, entrySite, out var key) && TryRead(entry.Value, dictionary.ValueType, entrySite, out var entryValue))
                    Add(key!, entryValue, entrySite);
            }
        }
        else if (json.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var entry in json.EnumerateArray())
            {
                var entrySite = site.Element(index++);
                // The count catches extra and repeated members: {"Key": "a", "Value": 1, "Note":
                // 2} has three and is refused.
                if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(KeyMember, out var keyJson) || !entry.TryGetProperty("Value", out var valueJson) || entry.EnumerateObject().Count() != 2)
                {
                    faults.Add(entrySite.Fault("an entry is an object with exactly \"Key\" and \"Value\""));
                    continue;
                }
                if (!TryRead(keyJson, dictionary.KeyType, entrySite.Member(KeyMember), out var key))
                    continue;
                // A map has no entry without a key: an empty one is reported, not dropped unseen.
                if (key == null)
                {
                    faults.Add(entrySite.Member(KeyMember).Fault("an entry needs a key"));
                    continue;
                }
                if (TryRead(valueJson, dictionary.ValueType, entrySite.Member("Value"), out var entryValue))
                    Add(key, entryValue, entrySite);
            }
        }
        else
        {
            return Fail(site, "expects an object of entries (or an array of {\"Key\", \"Value\"} entries)");
        }

        // The arrays are created with the map's own key and value types, not as object arrays.
        // Entries that failed are missing from them, and the map is still returned with the rest.
        var keyArray = Array.CreateInstance(dictionary.KeyType, keys.Count);
        var valueArray = Array.CreateInstance(dictionary.ValueType, values.Count);
        for (var i = 0; i < keys.Count; i++)
        {
            keyArray.SetValue(keys[i], i);
            valueArray.SetValue(values[i], i);
        }
        // The stored arrays have to be in place before OnAfterDeserialize is called, which signals
        // that they are filled.
        dictionary.SetStoredArrays(keyArray, valueArray);
        ((IStoredForm)dictionary).OnAfterDeserialize();
        value = dictionary;
        return true;
    }

    /// <summary>
    /// In object form an entry's name is always text, so the key is recovered from it: an int by
    /// parsing, an enum by name, an asset by record key. Other key types, such as long, need the
    /// array form.
    /// </summary>
    private bool TryReadKey(string text, Type keyType, FaultSite site, out object? key)
    {
        key = null;
        if (keyType == typeof(string))
        {
            key = text;
            return true;
        }
        if (keyType == typeof(int))
        {
            if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
                return Fail(site, "expects a whole number as the entry's name");
            key = number;
            return true;
        }
        if (keyType.IsEnum)
            return ReadEnumName(text, keyType, site, out key);
        if (typeof(ContentAsset).IsAssignableFrom(keyType))
            return ReadReferenceKey(text, keyType, site, out key);
        return Fail(site, $"a {keyType.Name} cannot name an entry; write the entries as an array of {{\"Key\", \"Value\"}}");
    }

    private bool ReadSet(JsonElement json, SerializableHashSetBase set, FaultSite site, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Fail(site, "expects an array");
        var elements = new List<object?>();
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            // A failed element is reported and left out while the index still advances, so later
            // faults keep their position in the JSON.
            if (TryRead(element, set.ElementType, site.Element(index++), out var read))
                elements.Add(read);
        }
        var array = Array.CreateInstance(set.ElementType, elements.Count);
        for (var i = 0; i < elements.Count; i++)
            array.SetValue(elements[i], i);
        set.SetStoredArray(array);
        ((IStoredForm)set).OnAfterDeserialize();
        value = set;
        return true;
    }

    private bool ReadList(JsonElement json, Type type, FaultSite site, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Fail(site, "expects an array");
        var elementType = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            var elementSite = site.Element(index++);
            if (!TryRead(element, elementType, elementSite, out var read))
                continue;
            // A List<int?> may hold null, as int? is a value type. A null text or asset is refused
            // here because TryRead lets it pass.
            if (read == null && !elementType.IsValueType)
            {
                faults.Add(elementSite.Fault("a list holds no empty entries"));
                continue;
            }
            list.Add(read);
        }
        value = list;
        return true;
    }

    private bool ReadVector(JsonElement json, FaultSite site, out object? value)
    {
        value = null;
        // The kind is tested first because GetArrayLength throws on anything but an array.
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != 2 || json.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
            return Fail(site, "expects two numbers [x, y]");
        value = new System.Numerics.Vector2((float)json[0].GetDouble(), (float)json[1].GetDouble());
        return true;
    }

    private bool ReadObject(JsonElement json, Type type, FaultSite site, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
            return Fail(site, $"expects a {type.Name} written as an object");
        if (!TryResolveKind(json, type, site, out var concrete))
            return false;
        var created = Activator.CreateInstance(concrete)!;
        // Objects nested in this one enter allObjects during this call, ahead of the object that
        // holds them.
        BindMembers(created, json, site, skipRecordMembers: false);
        allObjects.Add(created);
        value = created;
        return true;
    }

    /// <summary>
    /// Chooses the type to create: a Kind is looked up among the kinds of the declared type, and
    /// without one the declared type is used if it can be constructed. On failure concrete still
    /// holds the declared type, so it counts only when the result is true.
    /// </summary>
    private bool TryResolveKind(JsonElement json, Type declared, FaultSite site, out Type concrete)
    {
        concrete = declared;
        if (json.TryGetProperty(KindMember, out var kindJson))
        {
            var kind = kindJson.ValueKind == JsonValueKind.String ? kindJson.GetString() ?? "" : kindJson.GetRawText();
            var found = ContentKinds.Find(declared, kind);
            if (found == null)
                return Fail(site.Member(KindMember), $"\"{kind}\" is not a kind of {declared.Name}; expected one of {ContentKinds.Describe(declared)}");
            concrete = found;
            return true;
        }
        if (declared.IsAbstract || declared.GetConstructor(Type.EmptyTypes) == null)
            return Fail(site, $"a {declared.Name} written in place needs a Kind, one of {ContentKinds.Describe(declared)}");
        return true;
    }

    /// <summary>
    /// Returns false so that a reader can report and leave in one statement; its out value has to
    /// be assigned before that.
    /// </summary>
    private bool Fail(FaultSite site, string message)
    {
        faults.Add(site.Fault(message));
        return false;
    }

    private static bool IsChannel(Type type)
    {
        if (typeof(GameEvent).IsAssignableFrom(type))
            return true;
        // IsAssignableFrom does not match an open generic type, so the base types are compared one
        // by one. A class derived from GenericGameEvent<int> is found at its base.
        for (var t = type; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(GenericGameEvent<>))
                return true;
        }
        return false;
    }

    /// <summary>State assets, scene components and the like are wired at start-up, never read from content.</summary>
    private static bool IsRuntimeOnly(Type type) =>
        typeof(Engine.Component).IsAssignableFrom(type) || type.Namespace?.StartsWith("Tamsel.State", StringComparison.Ordinal) == true;

    /// <summary>
    /// Gives the third type argument of the generic base, or null if the type has no such base, in
    /// which case ReadDictionary refuses the map too.
    /// </summary>
    private static Type? StorageType(Type dictionaryType)
    {
        for (var t = dictionaryType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SerializableDictionaryBase<,,>))
                return t.GetGenericArguments()[2];
        }
        return null;
    }

    /// <summary>
    /// Accepts sand_eel and eel2; refuses Sand_eel, _eel and sand__eel, as an underscore has to
    /// stand between two groups of letters or digits.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]+(_[a-z0-9]+)*$")]
    private static partial Regex KeyPattern();

    /// <summary>
    /// The 4 that opens the third group is the UUID version, and 8, 9, a or b at the start of the
    /// fourth is the standard variant. With capitals refused, one Id cannot appear in two spellings
    /// that keyOfId, which compares exactly, would take for different.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$")]
    private static partial Regex UuidPattern();
}
