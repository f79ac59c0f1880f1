using System.Globalization;
using Ziradodu.Engine;

// Saves the store over and over until it is killed. Every generation writes all keys with one number,
// so a reader can tell whether a file holds one whole generation or a mix of two.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: PrefsKillHelper <prefs file> <keys>");
    return 2;
}
PlayerPrefs.path = args[0];
var keys = int.Parse(args[1], CultureInfo.InvariantCulture);
var generation = PlayerPrefs.GetInt("generation", 0);
while (true)
{
    generation++;
    for (var k = 0; k < keys; k++)
    {
        PlayerPrefs.SetInt("int_" + k, generation);
        PlayerPrefs.SetString("text_" + k, "gold " + generation.ToString(CultureInfo.InvariantCulture));
    }
    PlayerPrefs.SetInt("generation", generation);
    if (!PlayerPrefs.Save()) return 1;
    if (generation % 5 == 1) Console.WriteLine("saved " + generation);
}
