/*
 * Picks the default data folder; other systems count as Linux.
 */
namespace Riftling.Engine.Storage;

enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}
