using Flickblade.Art;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests.Art;

/// <summary>Art keeps its own copy of the element and tribe names, since it cannot see the game's;
/// a monster whose name the art misreads is painted in another element's colours or tribe's shape.</summary>
public class ArtVocabularyTests
{
    [Fact]
    public void Art_names_the_elements_and_tribes_as_the_game_does_in_the_same_order()
    {
        Assert.Equal(Elements.Names, ArtVocabulary.Elements);
        Assert.Equal(Tribes.Names, ArtVocabulary.Tribes);
    }
}
