; The Windows installer of Wrenlow, made by packaging/build.sh with Debian's makensis:
;   makensis -DVERSION=0.1.0 -DAPPDIR=folder -DFILES=files.nsh -DICON=wrenlow.ico -DOUTFILE=setup.exe wrenlow.nsi
; It installs for the current user alone (no administrator rights asked), into
; %LOCALAPPDATA%\Programs\Wrenlow, with a Start-menu entry, a desktop shortcut the player may leave out
; and an uninstaller that takes away the program and leaves the player's saves in %APPDATA%\Wrenlow
; and photos alone. /S installs silently (with both shortcuts), /D=FOLDER installs elsewhere.

Unicode true
Target amd64-unicode
SetCompressor /SOLID lzma
RequestExecutionLevel user
ManifestDPIAware true

!include "MUI2.nsh"

!define NAME "Wrenlow"
!define PUBLISHER "The Wrenlow developers"
!define UNINSTALL_KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\Wrenlow"

Name "${NAME}"
OutFile "${OUTFILE}"
InstallDir "$LOCALAPPDATA\Programs\Wrenlow"
InstallDirRegKey HKCU "${UNINSTALL_KEY}" "InstallLocation"
BrandingText "${NAME} ${VERSION}"

; What Explorer shows in the installer's properties (and in the uninstaller's, which is made from it).
VIProductVersion "${VERSION}.0"
VIFileVersion "${VERSION}.0"
VIAddVersionKey /LANG=0 "ProductName" "${NAME}"
VIAddVersionKey /LANG=0 "ProductVersion" "${VERSION}"
VIAddVersionKey /LANG=0 "FileVersion" "${VERSION}"
VIAddVersionKey /LANG=0 "FileDescription" "${NAME} ${VERSION} setup"
VIAddVersionKey /LANG=0 "CompanyName" "${PUBLISHER}"
VIAddVersionKey /LANG=0 "LegalCopyright" "© 2027 ${PUBLISHER}"

!define MUI_ICON "${ICON}"
!define MUI_UNICON "${ICON}"
!define MUI_ABORTWARNING
!define MUI_LANGDLL_ALLLANGUAGES
; The language chosen once is kept for the next installer and the uninstaller.
!define MUI_LANGDLL_REGISTRY_ROOT "HKCU"
!define MUI_LANGDLL_REGISTRY_KEY "Software\Wrenlow"
!define MUI_LANGDLL_REGISTRY_VALUENAME "Installer Language"
!define MUI_FINISHPAGE_RUN "$INSTDIR\Wrenlow.exe"
!define MUI_COMPONENTSPAGE_NODESC

!insertmacro MUI_PAGE_WELCOME
!insertmacro MUI_PAGE_COMPONENTS
!insertmacro MUI_PAGE_DIRECTORY
!insertmacro MUI_PAGE_INSTFILES
!insertmacro MUI_PAGE_FINISH

!define MUI_UNCONFIRMPAGE_TEXT_TOP "$(KeptSaves)"
!insertmacro MUI_UNPAGE_CONFIRM
!insertmacro MUI_UNPAGE_INSTFILES

; The game's own four languages; the installer starts in the system's and asks when it has none of them.
!insertmacro MUI_LANGUAGE "English"
!insertmacro MUI_LANGUAGE "Korean"
!insertmacro MUI_LANGUAGE "Japanese"
!insertmacro MUI_LANGUAGE "Vietnamese"

LangString GameSection ${LANG_ENGLISH} "Wrenlow (the game)"
LangString GameSection ${LANG_KOREAN} "렌로우 (게임)"
LangString GameSection ${LANG_JAPANESE} "レンロウ（ゲーム本体）"
LangString GameSection ${LANG_VIETNAMESE} "Wrenlow (trò chơi)"
LangString DesktopSection ${LANG_ENGLISH} "Shortcut on the desktop"
LangString DesktopSection ${LANG_KOREAN} "바탕 화면 바로 가기"
LangString DesktopSection ${LANG_JAPANESE} "デスクトップのショートカット"
LangString DesktopSection ${LANG_VIETNAMESE} "Lối tắt trên màn hình nền"
LangString KeptSaves ${LANG_ENGLISH} "Wrenlow will be removed from your computer. Your saves and photos are kept (in %APPDATA%\Wrenlow and in Pictures\Wrenlow)."
LangString KeptSaves ${LANG_KOREAN} "렌로우를 컴퓨터에서 제거합니다. 저장 데이터와 사진은 그대로 남습니다 (%APPDATA%\Wrenlow, 사진\Wrenlow)."
LangString KeptSaves ${LANG_JAPANESE} "レンロウをこのコンピューターから削除します。セーブデータと写真はそのまま残ります（%APPDATA%\Wrenlow と ピクチャ\Wrenlow）。"
LangString KeptSaves ${LANG_VIETNAMESE} "Wrenlow sẽ được gỡ khỏi máy tính. Dữ liệu lưu và ảnh của bạn vẫn được giữ lại (trong %APPDATA%\Wrenlow và Ảnh\Wrenlow)."

Function .onInit
  !insertmacro MUI_LANGDLL_DISPLAY
FunctionEnd

Function un.onInit
  !insertmacro MUI_UNGETLANGUAGE
FunctionEnd

Section "$(GameSection)" SecGame
  SectionIn RO
  SetShellVarContext current
  SetOutPath "$INSTDIR"
  File /r "${APPDIR}/*"
  WriteUninstaller "$INSTDIR\Uninstall.exe"
  CreateShortcut "$SMPROGRAMS\${NAME}.lnk" "$INSTDIR\Wrenlow.exe" "" "$INSTDIR\Wrenlow.exe" 0

  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayName" "${NAME}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayVersion" "${VERSION}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "Publisher" "${PUBLISHER}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayIcon" "$INSTDIR\Wrenlow.exe,0"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "InstallLocation" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "UninstallString" '"$INSTDIR\Uninstall.exe"'
  WriteRegStr HKCU "${UNINSTALL_KEY}" "QuietUninstallString" '"$INSTDIR\Uninstall.exe" /S'
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoModify" 1
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoRepair" 1
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "EstimatedSize" ${SIZE_KB}
SectionEnd

Section "$(DesktopSection)" SecDesktop
  SetShellVarContext current
  CreateShortcut "$DESKTOP\${NAME}.lnk" "$INSTDIR\Wrenlow.exe" "" "$INSTDIR\Wrenlow.exe" 0
SectionEnd

; Only what the installer put there goes: each file by name (FILES, made from the same folder), then
; each folder once it is empty. So a folder the player chose that held other things keeps them, and
; the saves in %APPDATA%\Wrenlow are never looked at.
Section "Uninstall"
  SetShellVarContext current
  Delete "$SMPROGRAMS\${NAME}.lnk"
  Delete "$DESKTOP\${NAME}.lnk"
  !include "${FILES}"
  Delete "$INSTDIR\Uninstall.exe"
  RMDir "$INSTDIR"
  DeleteRegKey HKCU "${UNINSTALL_KEY}"
  DeleteRegKey HKCU "Software\Wrenlow"
SectionEnd
