/*
 * Fails a test when two points lie further apart, in a straight line, than the tolerance.
 */
namespace Tamlo.Tests;

public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 0.001f) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= within,
            $"Expected {expected} within {within}, got {actual}."
        );
}
