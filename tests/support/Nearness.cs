/*
 * Adds assertions to Assert that accept vectors no further apart than a tolerance, where exact
 * equality would trip over rounding.
 */
namespace Kiroa.Testing;

/// <summary>Compares points and directions by the distance between them.</summary>
public static class Nearness
{
    extension(Assert)
    {
        public static void Near(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
            Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");

        // Both points get a Z of 0, so the distance in space equals the distance in the plane.
        public static void Near(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
            Assert.Near(expected.WithZ(0), actual.WithZ(0), within);

        // Compares pairs in order, and differing lengths fail too.
        public static void Near(Vector3[] expected, IReadOnlyList<Vector3> actual, float within = 1e-3f) =>
            Assert.Equal(expected, actual, (a, b) => Vector3.Distance(a, b) <= within);
    }
}
