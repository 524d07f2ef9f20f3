/*
 * Lets a headless run name one value in text, then check it, read it, set it or print it as JSON.
 * Parse splits the text into a settings key or into object, component and members, and the
 * instance methods first branch on which of the two it was. Check walks declared types and needs
 * no runtime, while Read and Write walk the live objects by reflection. They share FindField and
 * FindProperty, so a name resolves by the same rules in all three. Paths or values that do not fit
 * raise HeadlessException, often with a list of the names that would have worked.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Kickstand.Engine;

/// <summary>
/// A value named by a report path: "settings:KEY", or "ObjectName/Component.member[.member…]" read from the first
/// component of that type on the first object found by that name. Member names match without regard to case.
/// </summary>
public sealed partial class ReportPath
{
    /// <summary>
    /// Parse fills either settingsKey or both objectName and componentName, never a mix; the
    /// null-forgiving uses of ObjectName rest on that.
    /// </summary>
    private ReportPath(string text, string? settingsKey, string? objectName, string? componentName, string[] members)
    {
        Text = text;
        SettingsKey = settingsKey;
        ObjectName = objectName;
        ComponentName = componentName;
        Members = members;
    }

    public string Text { get; }

    public string? SettingsKey { get; }

    public string? ObjectName { get; }

    public string? ComponentName { get; }

    /// <summary>
    /// Empty for a settings path. For an object path Parse ensures at least one entry, so Write can
    /// take the last one without a check.
    /// </summary>
    public string[] Members { get; }

    public static ReportPath Parse(string text)
    {
        if (text.StartsWith("settings:", StringComparison.Ordinal))
        {
            var key = text["settings:".Length..];
            if (key.Length == 0)
            {
                throw new HeadlessException($"report path '{text}' names no settings key");
            }

            return new ReportPath(text, key, null, null, Array.Empty<string>());
        }

        // The last slash splits, so an object name may hold slashes: "UI/Panel/Transform.position"
        // means object "UI/Panel". A missing slash, an empty object name and an empty rest are
        // rejected here.
        var slash = text.LastIndexOf('/');
        if (slash <= 0 || slash == text.Length - 1)
        {
            throw new HeadlessException($"report path '{text}' is neither settings:KEY nor ObjectName/Component.member");
        }

        // Dots count only after the slash, so the object name may contain them.
        // "Transform.position.x" gives the component Transform and the members position and x; a
        // doubled or trailing dot leaves an empty part and throws.
        var parts = text[(slash + 1)..].Split('.');
        if (parts.Length < 2 || parts.Any(p => p.Length == 0))
        {
            throw new HeadlessException($"report path '{text}' needs a component and at least one member, as in Name/Transform.position");
        }

        return new ReportPath(text, null, text[..slash], parts[0], parts[1..]);
    }

    /// <summary>
    /// Checks, before any frame runs, that the component type exists and that each member exists on the type that the
    /// one before it declares. A member of a type that a subclass could extend is left to the read.
    /// </summary>
    public ReportPath Check()
    {
        if (SettingsKey is not null)
        {
            // Whether a key exists is known only to a runtime, so a settings path passes;
            // returning this lets the call follow Parse directly.
            return this;
        }

        var type = ComponentTypes.Value.FirstOrDefault(t => string.Equals(t.Name, ComponentName, StringComparison.OrdinalIgnoreCase))
            ?? throw new HeadlessException($"report path '{Text}': there is no component type {ComponentName}");
        // Components match by exact type name, so the first member must be on that very type.
        var exact = true;
        foreach (var member in Members)
        {
            // A field wins over a property of the same name, as in ReadMember and Write.
            var found = (MemberInfo?)FindField(type, member) ?? FindProperty(type, member);
            if (found is null)
            {
                if (exact)
                {
                    throw new HeadlessException($"report path '{Text}': {type.Name} has no member '{member}'; it has {DescribeMembers(type)}");
                }

                // The declared type is open here, so the live object may be a subclass that has
                // the member; the rest of the path is checked when it is read.
                break;
            }

            type = found is FieldInfo f ? f.FieldType : ((PropertyInfo)found).PropertyType;
            // A sealed or value type has no subclass to add members. In "Transform.position.w" the
            // position is a Vector3, so the missing w is reported before a run starts.
            exact = type.IsSealed || type.IsValueType;
        }

        return this;
    }

    /// <summary>
    /// The scan runs once, at first use, and its result is kept, so assemblies with component types
    /// must be loaded by then.
    /// </summary>
    private static readonly Lazy<Type[]> ComponentTypes = new(() => AppDomain.CurrentDomain.GetAssemblies()
        .SelectMany(LoadableTypes)
        .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract)
        .ToArray());

    private static IEnumerable<Type> LoadableTypes(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // When some types of an assembly fail to load, this array holds null in their places;
            // the ones that did load stay usable.
            return e.Types.Where(t => t is not null)!;
        }
    }

    /// <summary>Reads the value now: null for a missing object, an error for an unknown component or member.</summary>
    public object? Read(Runtime runtime)
    {
        if (SettingsKey is not null)
        {
            return ReadSetting(runtime, SettingsKey);
        }

        var o = runtime.FindFirst(ObjectName!);
        if (o is null)
        {
            return null;
        }

        // A missing object gave null above, but an object without the component throws, as that
        // points to a wrong path rather than to something not there yet.
        object? value = FindComponent(o);
        foreach (var member in Members)
        {
            // A null on the way ends the read as null, so a path through an unset reference does
            // not throw.
            if (value is null)
            {
                return null;
            }

            value = ReadMember(value, member);
        }

        return value;
    }

    /// <summary>Writes a value parsed from text into the member the path names.</summary>
    public void Write(Runtime runtime, string valueText)
    {
        if (SettingsKey is not null)
        {
            WriteSetting(runtime, SettingsKey, valueText);
            return;
        }

        // Unlike Read, a write with nothing to write to is an error, here and for a null on the
        // way to the last member.
        var o = runtime.FindFirst(ObjectName!) ?? throw new HeadlessException($"set {Text}: no active object named '{ObjectName}'");
        object target = FindComponent(o);
        for (var i = 0; i < Members.Length - 1; i++)
        {
            target = ReadMember(target, Members[i]) ?? throw new HeadlessException($"set {Text}: '{Members[i]}' is null");
        }

        var last = Members[^1];
        var type = target.GetType();
        var field = FindField(type, last);
        if (field is not null)
        {
            field.SetValue(target, Finite(target, ParseValue(valueText, field.FieldType)));
            return;
        }

        var property = FindProperty(type, last);
        if (property is null || !property.CanWrite)
        {
            throw new HeadlessException($"set {Text}: {type.Name} has no writable member '{last}'; it has {DescribeMembers(type)}");
        }

        property.SetValue(target, Finite(target, ParseValue(valueText, property.PropertyType)));
    }

    // A transform or a body carries its numbers into the physics step, which cannot take NaN or infinity.
    private object Finite(object target, object value)
    {
        // float.Parse accepts "NaN" and "Infinity", so text can parse well and still be unfit. On
        // targets other than a transform or a body such values pass through.
        var finite = value switch
        {
            float f => float.IsFinite(f),
            double d => double.IsFinite(d),
            Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
            _ => true,
        };
        if (!finite && target is Transform or RigidBody)
        {
            throw new HeadlessException($"set {Text}: {target.GetType().Name} takes finite numbers only, not {value}");
        }

        return value;
    }

    public static void WriteJson(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            // Has to come before the IEnumerable case, since a string is also a sequence and would
            // be written as an array of characters.
            case string s:
                writer.WriteStringValue(s);
                break;
            case float f:
                WriteNumber(writer, f);
                break;
            case double d:
                WriteNumber(writer, d);
                break;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            // A boxed enum does not match the integer patterns above, so it arrives here and is
            // written by name.
            case Enum e:
                writer.WriteStringValue(e.ToString());
                break;
            case Vector2 v:
                writer.WriteStartArray();
                WriteNumber(writer, v.X);
                WriteNumber(writer, v.Y);
                writer.WriteEndArray();
                break;
            case Vector3 v:
                writer.WriteStartArray();
                WriteNumber(writer, v.X);
                WriteNumber(writer, v.Y);
                WriteNumber(writer, v.Z);
                writer.WriteEndArray();
                break;
            case Quaternion q:
                writer.WriteStartArray();
                WriteNumber(writer, q.X);
                WriteNumber(writer, q.Y);
                WriteNumber(writer, q.Z);
                WriteNumber(writer, q.W);
                writer.WriteEndArray();
                break;
            case Color c:
                writer.WriteStartArray();
                WriteNumber(writer, c.R);
                WriteNumber(writer, c.G);
                WriteNumber(writer, c.B);
                WriteNumber(writer, c.A);
                writer.WriteEndArray();
                break;
            case SceneObject so:
                writer.WriteStringValue(so.Name);
                break;
            case Component comp:
                writer.WriteStringValue(comp.ToString());
                break;
            // Items go back through WriteJson, so nested lists become nested arrays and a null
            // item becomes a JSON null.
            case IEnumerable list:
                writer.WriteStartArray();
                foreach (var item in list)
                {
                    WriteJson(writer, item);
                }

                writer.WriteEndArray();
                break;
            // Types without a case of their own, such as decimal, are written as their text.
            default:
                writer.WriteStringValue(value.ToString());
                break;
        }
    }

    private static void WriteNumber(Utf8JsonWriter writer, double d)
    {
        if (double.IsFinite(d))
        {
            writer.WriteNumberValue(d);
        }
        else
        {
            // JSON has no NaN or infinity; a string keeps the fault visible.
            writer.WriteStringValue(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Kept apart from the double overload because widening shows rounding digits: 0.1f is written
    /// as 0.1 here but as 0.10000000149011612 once it is a double.
    /// </summary>
    private static void WriteNumber(Utf8JsonWriter writer, float f)
    {
        if (float.IsFinite(f))
        {
            writer.WriteNumberValue(f);
        }
        else
        {
            writer.WriteStringValue(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Compares the name of the live type itself, so asking for a base class does not find a
    /// component of a derived class. The first live match in list order is taken.
    /// </summary>
    private Component FindComponent(SceneObject o)
    {
        foreach (var c in o.ComponentList)
        {
            if (!c.IsDestroyed && string.Equals(c.GetType().Name, ComponentName, StringComparison.OrdinalIgnoreCase))
            {
                return c;
            }
        }

        var names = string.Join(", ", o.ComponentList.Where(c => !c.IsDestroyed).Select(c => c.GetType().Name));
        throw new HeadlessException($"report path '{Text}': object '{o.Name}' has no {ComponentName}; it has {names}");
    }

    private object? ReadMember(object target, string name)
    {
        // Uses the type of the live object, not the declared one, so members added by a subclass
        // are found although Check had to leave them open.
        var type = target.GetType();
        var field = FindField(type, name);
        if (field is not null)
        {
            return field.GetValue(target);
        }

        var property = FindProperty(type, name);
        if (property is not null)
        {
            return property.GetValue(target);
        }

        throw new HeadlessException($"report path '{Text}': {type.Name} has no member '{name}'; it has {DescribeMembers(type)}");
    }

    private static FieldInfo? FindField(Type type, string name) =>
        type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);

    /// <summary>
    /// Searches the list instead of calling GetProperty, which throws when names differ only by
    /// case; here the first match is taken. Indexers are left out because they need arguments.
    /// </summary>
    private static PropertyInfo? FindProperty(Type type, string name) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(p => p.GetIndexParameters().Length == 0 && string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Applies the same filters as the two finders, so the message lists names a path can use.
    /// Distinct folds a name that a subclass declares again.
    /// </summary>
    private static string DescribeMembers(Type type)
    {
        var names = type.GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => f.Name)
            .Concat(type.GetProperties(BindingFlags.Instance | BindingFlags.Public).Where(p => p.GetIndexParameters().Length == 0).Select(p => p.Name))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
        return names.Count == 0 ? "no public members" : string.Join(", ", names);
    }

    /// <summary>
    /// Turns text into a value of exactly the given type, ready for SetValue. The invariant culture
    /// makes "1.5" mean the same on any machine.
    /// </summary>
    internal static object ParseValue(string text, Type type)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            if (type == typeof(string))
            {
                return text;
            }

            if (type == typeof(bool))
            {
                // "1" counts as true, but "0" goes to bool.Parse, which takes only true and false
                // in any case, and ends in the error below.
                return text is "1" || bool.Parse(text);
            }

            if (type == typeof(float))
            {
                return float.Parse(text, inv);
            }

            if (type == typeof(double))
            {
                return double.Parse(text, inv);
            }

            if (type == typeof(int))
            {
                return int.Parse(text, inv);
            }

            if (type == typeof(long))
            {
                return long.Parse(text, inv);
            }

            if (type.IsEnum)
            {
                // An unknown name raises ArgumentException, which the catch below turns into the
                // readable error.
                return Enum.Parse(type, text, ignoreCase: true);
            }

            if (type == typeof(Vector3))
            {
                // Takes "1,2,3", "[1,2,3]" or "(1,2,3)". With only two numbers p[2] is out of
                // range, which is why the catch lists IndexOutOfRangeException.
                var p = text.Trim('[', ']', '(', ')').Split(',');
                return new Vector3(float.Parse(p[0], inv), float.Parse(p[1], inv), float.Parse(p[2], inv));
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            throw new HeadlessException($"'{text}' is not a valid {type.Name}");
        }

        // Reached when no branch matches the type, for example Quaternion, whatever the text says.
        throw new HeadlessException($"values of type {type.Name} cannot be set from text");
    }

}

/// <summary>
/// Carries just a message meant for the person who wrote the path or value; ParseValue translates
/// parsing exceptions into it.
/// </summary>
public sealed class HeadlessException(string message) : Exception(message);
