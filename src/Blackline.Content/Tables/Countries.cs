namespace Blackline.Content.Tables;

/// <summary>The countries a player or a rival can fly, by flag id (the order of the flag pictures).</summary>
public static class Countries
{
    public static readonly string[] Names =
    [
        "Netherlands", "Ireland", "Sweden", "Japan", "Germany", "Italy", "France", "United Kingdom",
        "Switzerland", "United States", "Indonesia", "Poland", "Ukraine", "Denmark", "Norway", "Finland",
        "Austria", "Hungary", "Russia", "Belgium", "Romania", "Bulgaria", "Estonia", "Lithuania",
        "Nigeria", "Peru", "Canada", "Mexico", "China", "Vietnam", "Turkey", "Greece",
        "India", "Argentina", "Brazil", "Colombia", "South Korea", "Israel", "Czechia", "Philippines",
        "Chile", "Thailand", "Egypt", "Spain", "Portugal", "Iceland", "Jamaica", "Pakistan",
        "Bangladesh", "Ghana", "Morocco", "Tunisia", "Laos", "Latvia", "Armenia", "Bolivia",
        "Luxembourg",
    ];

    public static int Count => Names.Length;
}
