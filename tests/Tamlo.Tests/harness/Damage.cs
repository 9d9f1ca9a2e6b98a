namespace Tamlo.Tests;

public static class Damage
{
    /// <summary>Hands a reader many spoilt copies of a file. It may read or refuse each, but fail in no other way.</summary>
    public static void Try(byte[] file, Action<byte[]> read, int copies = 1000)
    {
        var random = new Random(1);
        for (var i = 0; i < copies; i++)
        {
            var copy = file[..(i % 10 == 0 ? random.Next(1, file.Length) : file.Length)];
            for (var changes = random.Next(1, 4); changes > 0; changes--)
            {
                // Headers come first, and a digit for a digit gets past a parser to the code behind it.
                ref var spoilt = ref copy[random.Next(random.Next(copy.Length) + 1)];
                spoilt = (byte)(char.IsAsciiDigit((char)spoilt) ? '0' + random.Next(10) : random.Next(256));
            }
            if (Record.Exception(() => read(copy)) is { } failure and not InvalidDataException)
                Assert.Fail($"Copy {i}: {failure}");
        }
    }
}
