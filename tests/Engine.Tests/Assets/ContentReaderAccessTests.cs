/*
 * Reads one JSON text twice into the same type, through ContentLoader.FromJson and through
 * JsonSerializer with its default reflection resolver, and compares the two results. The nested
 * types each add a shape the reader has to handle, such as structs in lists, dictionaries,
 * nullable values, derived types and private or read-only fields. A few values are then checked
 * directly, because two results that both lost a value would still be equal.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Engine.Tests.Assets;

/// <summary>
/// The content reader sets fields and makes objects through reflection instead of the code the serializer would
/// generate: every shape an asset takes must come out as the serializer's own way reads it.
/// </summary>
public class ContentReaderAccessTests
{
    public enum Kind { None, Boss }

    /// <summary>
    /// Being a struct, it is copied when boxed: a reader that sets fields on a box must store the
    /// box's value back, or the fields stay zero.
    /// </summary>
    public struct Point
    {
        public float x;
        public float y;
        public Kind kind;
    }

    public class Inner
    {
        public double[] values = [];
        public Dictionary<string, int> map = new();
        public Point corner;
    }

    /// <summary>
    /// The "$type" value in the JSON selects the class to create, since Shape itself is abstract.
    /// </summary>
    [JsonDerivedType(typeof(Circle), "circle")]
    public abstract class Shape
    {
        public string name = "";
    }

    public sealed class Circle : Shape
    {
        public float radius;
    }

    public class Holder
    {
        public int number = 3;
        public string? text = "start";
        /// <summary>
        /// Starts with a value of its own, so replacing the array and adding to it would give
        /// different results.
        /// </summary>
        public Inner inner = new() { values = [9] };
        public Inner? missing;
        public Point point;
        public List<Point> points = new();
        public Kind kind;
        public int? maybe;
        /// <summary>
        /// The JSON offers 99 for this read-only field, and the test expects it to stay 7.
        /// </summary>
        public readonly int fixedValue = 7;
        public int Property { get; set; }
        /// <summary>
        /// Private, so it takes part through JsonInclude alone and under the name "secret"; Hidden
        /// lets the test see it.
        /// </summary>
        [JsonInclude, JsonPropertyName("secret")] private int hidden = -1;
        public List<Shape> shapes = new();
        public int Hidden => hidden;
    }

    private const string Json = """
        {
          "Number": "12", "text": null, // comments and trailing commas, as the content files have them
          "inner": { "values": [1.5, 2.25e10, -0.1], "map": { "a": 1 }, "corner": { "x": 0.3, "y": -4, "kind": "Boss" } },
          "point": { "x": 1e-7, "y": 3.4028235E+38, "kind": 1 },
          "points": [ { "x": 1 }, { "y": 2, "kind": "Boss" } ],
          "kind": "Boss", "maybe": 5, "fixedValue": 99, "property": 8, "secret": 11,
          "shapes": [ { "$type": "circle", "name": "c", "radius": 2.5 } ],
          "unknown": { "deep": [1, 2] },
        }
        """;

    [Fact]
    public void EveryFieldShapeReadsAsTheSerializersOwnWayReadsIt()
    {
        // Copies the loader's options and changes just the resolver, so a difference can come only
        // from how members are reached.
        var plain = new JsonSerializerOptions(ContentLoader.JsonOptions) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        var read = ContentLoader.FromJson<Holder>(Json)!;
        var expected = JsonSerializer.Deserialize<Holder>(Json, plain)!;

        Assert.Equal(JsonSerializer.Serialize(expected, plain), JsonSerializer.Serialize(read, plain));
        // What the comparison rests on: the values did arrive, in the structs inside lists and objects too.
        Assert.Equal((12, 7, 11, 8, 5), (read.number, read.fixedValue, read.Hidden, read.Property, read.maybe));
        Assert.Null(read.text);
        Assert.Equal(Kind.Boss, read.points[1].kind);
        Assert.Equal(-4f, read.inner.corner.y);
        Assert.Equal(2.5f, Assert.IsType<Circle>(Assert.Single(read.shapes)).radius);
    }
}
