/*
 * Tests reflection helpers that search a class and its bases, and list, queue, range and prime
 * helpers at their edge values. Elder and Heir exist only to be reflected on, so their member
 * names and order are part of the expected results.
 */
using System.Reflection;
using Kiroa.Extensions;
using Kiroa.General;

namespace Kiroa.Tests.Foundation;

public sealed class ReflectionAndListTests : TestWorld
{
    private class Elder
    {
        private readonly string hidden = "";
        public int number;
        public string? shown;

        public string Label
        {
            get => shown ?? hidden;
            set => shown = value;
        }

        /// <summary>
        /// The two overloads differ only in the parameter's shape, so a search by name alone would
        /// be ambiguous.
        /// </summary>
        public static string Take<T>(T one) => $"one {one}";

        public static string Take<T>(List<T> many) => $"{many.Count} of them";
    }

    private sealed class Heir : Elder
    {
        public string? own;
    }

    [Fact]
    public void Fields_methods_and_properties_are_found_up_the_family()
    {
        var heir = new Heir();
        TypeExtension.CreatePropertySetterDelegate<Action<string>>(heir, "Label")!("set");
        // The open type List<> selects the list overload, and the type argument int then closes
        // it.
        var take = typeof(Elder).GetGenericMethod<int>(
            "Take",
            BindingFlags.Public | BindingFlags.Static,
            [typeof(List<>)]
        );

        // The derived class comes first, then its base with the private field included. The int
        // field is left out because only strings were asked for.
        Assert.Equal(["own", "hidden", "shown"], typeof(Heir).GetAllFields<string>().Select(field => field.Name));
        Assert.Equal("set", TypeExtension.CreatePropertyGetterDelegate<Func<string>>(heir, "Label")!());
        Assert.Equal("1 of them", take!.Invoke(null, [new List<int> { 4 }]));
        Assert.Null(typeof(Heir).CreateMethodDelegate<Action>(heir, "Nope", BindingFlags.Public));
        Assert.Equal(["could not find property with name: Nope"], TakeLog(LogLevel.Info));
    }

    /// <summary>
    /// Three letters have 6 orders, so 3000 shuffles give about 500 of each. The margin of 70 is
    /// roughly 3.4 standard deviations.
    /// </summary>
    [Fact]
    public void Shuffling_makes_every_order_about_as_often()
    {
        var orders = Enumerable
            .Range(0, 3000)
            .CountBy(_ =>
            {
                List<char> letters = [.. "abc"];
                letters.Shuffle();
                return string.Concat(letters);
            })
            .ToList();

        Assert.Equal(6, orders.Count);
        Assert.All(orders, order => Assert.InRange(order.Value, 430, 570));
    }

    [Fact]
    public void Ranges_queues_and_primes_keep_their_edges()
    {
        var queue = new ListQueue<int>();
        queue.Enqueue(1);
        queue.Enqueue(2);

        Assert.Equal((1, 2), (queue.Dequeue(), queue.Peek()));
        // Items may enter only through Enqueue; the inherited Add is refused so that the queue's
        // order holds.
        Assert.Throws<NotSupportedException>(() => queue.Add(3));
        // The sums -2.5 and 5.5 are cut towards zero, giving -2 and 5.
        Assert.Equal(new(-2, 5), new MinMaxInt(-3, 5) + 0.5f);
        // With 99 draws from three values, missing one of them is practically impossible.
        Assert.Equal(
            [1, 2, 3],
            Enumerable.Range(0, 99).Select(_ => new MinMaxInt(1, 3).RandomRange(inclusive: true)).Distinct().Order()
        );
        Assert.Equal(
            (true, false),
            (new MinMaxFloat(2, 4).InsideRange(4), new MinMaxFloat(2, 4).InsideRange(4, exclusive: true))
        );
        // A prime that is asked for comes back itself. The result need not be the next prime: 100
        // gives 107, although 101 is prime.
        Assert.Equal([3, 107, 7199369, 7199371], new[] { 0, 100, 7199369, 7199370 }.Select(HashHelpers.GetPrime));
    }
}
