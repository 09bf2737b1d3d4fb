using System.Text.Json;
using System.Text.Json.Serialization;

namespace Joinery.Foundation.Samples;

// Three converters to copy from when a record's JSON differs from its fields.

/// <summary>Sample: a record whose members are merged and split in JSON.</summary>
public sealed class Person
{
    public string? Name, FirstName, LastName;
    public int Age;
}

/// <summary>Sample: a class that is a bare string in JSON.</summary>
[JsonConverter(typeof(MyTypeConverter))]
public sealed class MyType
{
    public string? Value;
}

/// <summary>Sample: a value type that is a bare number in JSON.</summary>
public readonly record struct Id(int Identifier);

/// <summary>Writes a <see cref="Person"/> with one "Name", and reads the two names from "Name_a_b".</summary>
public sealed class TestConverter : JsonConverter<Person>
{
    public override Person Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var json = JsonElement.ParseValue(ref reader);
        if (!json.TryGetProperty("Name_a_b", out var name) || name.ValueKind != JsonValueKind.String)
            throw new JsonException("Expected a string in Name_a_b");
        if (name.GetString()!.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var first, var last])
            throw new JsonException("Too many names");

        return new Person { FirstName = first, LastName = last, Age = json.TryGetProperty("Age", out var age) ? age.GetInt32() : 0 };
    }

    public override void Write(Utf8JsonWriter writer, Person value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new { Name = $"{value.FirstName} {value.LastName}", value.Age }, options);
}

/// <summary>Maps <see cref="MyType"/> to and from a string.</summary>
public sealed class MyTypeConverter : JsonConverter<MyType>
{
    public override MyType Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String
            ? new MyType { Value = reader.GetString() }
            : throw new JsonException($"Expected String but got {reader.TokenType}");

    public override void Write(Utf8JsonWriter writer, MyType value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Value);
}

/// <summary>Maps <see cref="Id"/> to and from an integer.</summary>
public sealed class IdConverter : JsonConverter<Id>
{
    public override Id Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int identifier)
            ? new Id(identifier)
            : throw new JsonException($"Expected int in {JsonElement.ParseValue(ref reader).GetRawText()}");

    public override void Write(Utf8JsonWriter writer, Id value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value.Identifier);
}
