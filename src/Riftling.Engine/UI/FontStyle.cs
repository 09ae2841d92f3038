/*
 * Chooses normal or bold text; Normal is zero, so unset fields hold it.
 */
namespace Riftling.Engine.UI;

public enum FontStyle { Normal, Bold }
