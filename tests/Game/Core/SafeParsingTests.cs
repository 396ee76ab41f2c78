namespace Brisketvale.Tests;

public class SafeParsingTests
{
    [Fact]
    public void Json_is_ascii_without_defaults_and_plain_json_is_every_public_field()
    {
        var dish = new Dish { Name = "é" };
        Assert.Equal("""{"Name":"\u00e9","Sides":[],"IsNamed":true}""", SafeParsing.SafeWriteJson(dish));
        Assert.Equal("""{"Name":"é","Price":0,"Sides":[]}""", SafeParsing.SafeWriteJsonPlain(dish));
        Assert.Equal("{}", SafeParsing.SafeWriteJson<Dish>(null));
    }

    [Theory]
    [InlineData("<Dish><Price>4</Price></Dish>", 4)]
    [InlineData("<Dish><Price>4", 0)]
    [InlineData("<!DOCTYPE Dish [<!ENTITY p '4'>]><Dish><Price>&p;</Price></Dish>", 0)]
    public void Xml_that_is_broken_or_brings_entities_gives_a_new_record(string xml, int price) =>
        Assert.Equal(price, SafeParsing.SafeReadXml<Dish>(xml).Price);

    public sealed class Dish
    {
        public string? Name;
        public int Price;
        public List<string> Sides = [];

        public bool IsNamed => Name is not null;
    }
}
