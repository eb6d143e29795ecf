/*
 * Reads and writes objects field by field through reflection, with the fields chosen once in the
 * constructor. Members and the value arrays run parallel to fields, so an index means the same
 * field in each. A type is refused if a level of its lineage cannot be stored, and a filled list
 * if its count and items disagree.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.Serialization;
using Kiroa.Extensions;

namespace Kiroa.Serialization.Nrbf;

/// <summary>A class stored as its fields: its own, then each base's. Enumerations and lists are stored so too.</summary>
internal sealed class FieldForm : ClassForm
{
    private readonly FieldInfo[] fields;
    private readonly int listItems;

    public FieldForm(Type type)
        : base(type)
    {
        if (Lineage(type).FirstOrDefault(level => !IsStoredAsFields(level)) is { } obstacle)
            throw new SerializationException($"The type \"{obstacle}\" is not serializable.");
        fields =
        [
            .. Lineage(type).SelectMany(OwnFields).Where(field => !field.HasCustomAttribute<NonSerializedAttribute>()),
        ];
        Members =
        [
            .. fields.Select(field => new Member(
                NameOf(field),
                field.FieldType,
                field.HasCustomAttribute<OptionalFieldAttribute>()
            )),
        ];
        listItems = Array.FindIndex(fields, field => field is { Name: "_items", DeclaringType.Name: "List`1" });
    }

    public override IReadOnlyList<Member> Members { get; }

    public override object?[] GetValues(object instance) => Array.ConvertAll(fields, field => field.GetValue(instance));

    public override void Fill(object blank, object?[] values)
    {
        // A null leaves the blank as it is, so a member that was not stored keeps its zero or what
        // an OnDeserializing callback set.
        for (var i = 0; i < fields.Length; i++)
            if (values[i] is not null)
                fields[i].SetValue(blank, values[i]);
        if (listItems >= 0 && !Fits((ICollection)blank, values[listItems]))
            throw new SerializationException("A stored list does not fit its items.");
    }

    private static bool IsStoredAsFields(Type type) =>
        type.IsEnum || type.IsSerializable() && !type.IsAssignableTo(typeof(ISerializable)) && type != typeof(string);

    /// <summary>
    /// A private field hp of a base Unit becomes Unit+hp, which keeps it apart from an hp in the
    /// derived class.
    /// </summary>
    private string NameOf(FieldInfo field) =>
        field.IsPublic || field.DeclaringType == Type ? field.Name : $"{field.DeclaringType!.Name}+{field.Name}";

    /// <summary>
    /// The cast turns a count of -1 into a huge number, so it fails just as 5 does over 4 items.
    /// The exact type test also refuses a string[] in a list of objects, which array covariance
    /// would let in.
    /// </summary>
    private bool Fits(ICollection list, object? items) =>
        items?.GetType() == fields[listItems].FieldType && (uint)list.Count <= ((Array)items).Length;
}
